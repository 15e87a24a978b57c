using corvex;
using Platform;
using starship;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>The play screen's world: built once per set-up from the engine's region grid.</summary>
public partial class PlaySceneController
{
    /// <summary>Builds the world objects and remembers the starship; nothing without the world holder or the templates.</summary>
    public void FillInSpace(Cvx cvx, GameState gstate, PlaySceneTemplates? templates)
    {
        if (gameWorld is null || templates is null)
        {
            return;
        }
        starship = GameWorldBuilder.FillInSpace(cvx, templates, gameWorld, mainCamera);
        if (starship is not null && mainCamera?.Owner.GetComponent<CameraFollow>() is { } follower)
        {
            follower.targetObject = starship;
            follower.followYPositionToo = true;
            follower.following = false;
            follower.smoothFollow = true;
        }
        ssCourse = StarshipComponent(starship)?.StarshipCourseComponent();
        Minimap.Follow(minimapCamera, starship);
    }

    public SceneObject? FindGameWorldObject() => GameWorldBuilder.FindGameWorldObject(Loop);

    public static Starship? StarshipComponent(SceneObject? obj) => obj?.GetComponent<Starship>();
}
