/*
 * Checks the score keeping, the change signal and the parallax switching of the game manager that
 * a real bootstrap creates. The constructor loads a scene, subscribes to the manager's event and
 * cleans the record's dirty flag, so each test sees only the marks and signals it causes itself.
 */
using GameServices.GameLogic;
using GameServices.Loader;
using Platform;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.GameServices.Loader;

public sealed class GameManagerTests : AppFixture
{
    private readonly List<GameProgress?> signalled = [];

    public GameManagerTests()
    {
        // The scene must come first: Manager and Record both read GameAppData.Instance, which is
        // null until the bootstrap has run.
        AddScreenScene<global::Zorvane.GameServicesX.ZvSceneControl>("Start");
        Manager.onGameProgressChanged += (_, gp) => signalled.Add(gp);
        Record.Dirty = false;
    }

    private GameManager Manager => GameAppData.Instance!.gameManager!;

    [Fact]
    public void Adding_to_the_level_score_marks_the_record_only_when_the_score_changes_and_signals_when_asked()
    {
        Manager.AddToLevelScore(0, signalChange: false);
        Assert.False(Record.Dirty, "adding nothing marked the record");

        Manager.AddToLevelScore(250, signalChange: true);

        Assert.Equal(250, Record.LastScore);
        Assert.True(Record.Dirty, "a changed score left the record clean");
        Assert.Equal([Record], signalled);
    }

    [Fact]
    public void Clearing_the_level_score_marks_the_record_only_when_there_was_a_score()
    {
        Manager.ClearLevelScore(99, signalChange: false);
        Assert.False(Record.Dirty, "clearing a zero score marked the record");

        Record.LastScore = 40;
        // The flag is reset after the score is set up, so that a mark found later can only come
        // from the clearing.
        Record.Dirty = false;
        Manager.ClearLevelScore(99, signalChange: true);

        Assert.Equal(0, Record.LastScore);
        Assert.True(Record.Dirty, "clearing a score left the record clean");
        Assert.Single(signalled);
    }

    [Fact]
    public void The_parallax_layers_that_the_camera_has_are_shown_or_hidden()
    {
        var holder = Loop.CreateObject("Parallax Camera");
        var camera = holder.AddComponent<Camera>();
        var background = Loop.CreateObject("parallaxBackground", holder);

        Manager.ShowParallaxBackground(false, camera);
        Assert.False(background.ActiveSelf, "the background stayed visible");
        Manager.ShowParallaxBackground(true, camera);
        // With no camera the call must neither throw nor hide the layer that the previous call
        // showed.
        Manager.ShowParallaxBackground(true, null);

        Assert.True(background.ActiveSelf, "the background was not shown again");
    }
}
