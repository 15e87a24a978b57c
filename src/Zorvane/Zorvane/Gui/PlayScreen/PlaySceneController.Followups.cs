/*
 * Runs what comes after a command as a queue of display actions.
 * CheckForSpecialActionsAfterCommand takes a list from the advice manager, or else the Thing's
 * list, and DoNextGameDisplayAction plays one visible action per call. finishGameDisplayActions,
 * reached when the Thing's appearance ends, asks for the next action and sets the closing screen
 * state once the list is used up. currentFollowupList and handlingFollowupList are the state these
 * methods share, and they are set and cleared as a pair. The other callbacks keep the object grid
 * in step with moves and explosions, and either release the response handler or open a dialog when
 * an animation ends.
 */
using System.Numerics;
using corvex;
using Platform;
using Platform.Core;
using starship;
using starship.data;
using starship.game;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace Zorvane.Gui;

/// <summary>
/// What follows a played command: the officers' advice and the story's display actions, the mysterious Thing,
/// and the callbacks through which animations, moves and explosions report back to the screen.
/// </summary>
public partial class PlaySceneController
{
    /// <summary>
    /// Used instead of the first-time text when the level lies above FirstLevelForThing.
    /// </summary>
    public const string ThingSeenBefore = R_strings.thing_seen_before;
    public const string ThingFirstTime = R_strings.thing_first_seen;
    public const string ThingGoneSeenBefore = R_strings.thing_gone_seen_before;
    public const string ThingGoneFirstTime = R_strings.thing_gone;
    /// <summary>
    /// Start of a debug line; the object is appended to it.
    /// </summary>
    public const string MovementNotInGridLine =
        "ERROR detected in onSpaceObjectMovement. Object was not found in spaceObjects data: ";
    public const int ThingMotion = 7;

    /// <summary>
    /// The list keeps its position in its own nextAction, so each call carries on where the last
    /// one stopped.
    /// </summary>
    public GameDisplayActionList? currentFollowupList;
    /// <summary>
    /// Tells finishGameDisplayActions to try the list before it closes with the final screen state.
    /// </summary>
    public bool handlingFollowupList;
    /// <summary>
    /// Holds the text of a simple advice message only, and is cleared at the start of each advice
    /// check.
    /// </summary>
    public string? mLastAdviceMessage;
    public bool mAlreadyAdvised;

    /// <summary>Advice, the story's actions or the Thing after a command; true when one of them now holds the screen.</summary>
    public bool CheckForSpecialActionsAfterCommand()
    {
        GameState gstate = getGameState();
        int count = gstate.getExecutionCount();
        // Without a player record, the level of the running game stands in.
        int level = PlayerRecord?.mLastLevel ?? gstate.getGameLevel();
        // The Thing is asked about only when there is no advice. That matters because
        // ThingListIfDue clears its own timer, so an appearance that loses to advice remains due
        // for a later command.
        GameDisplayActionList? list = CheckAdviceManagerAfterCommand() ?? ThingListIfDue(gstate, count, level);
        if (list is null)
        {
            handlingFollowupList = false;
            currentFollowupList = null;
            return false;
        }
        currentFollowupList = list;
        handlingFollowupList = true;
        if (DoNextGameDisplayAction(S.ShowingCommands))
        {
            return true;
        }
        handlingFollowupList = false;
        currentFollowupList = null;
        return false;
    }

    public GameDisplayActionList? CheckAdviceManagerAfterCommand()
    {
        mLastAdviceMessage = null;
        ZvGameProgress? gp = PlayerRecord;
        if (mAdviceManager is null || gp is null)
        {
            return null;
        }
        GameState gstate = getGameState();
        AdviceSuggestion suggestion = mAdviceManager.makeSuggestion(mScanViewShowing, ExtensionsOf(gp), gstate);
        if (!suggestion.defined)
        {
            return null;
        }
        // Happens even when the suggestion carries no message.
        if (suggestion.resetExecCount2)
        {
            gstate.resetExecutionCount2();
        }
        if (suggestion.message is not null)
        {
            updateGameStateFromAdvice(gstate, suggestion);
            // A simple message becomes a list of one action. A complex suggestion falls through to
            // its own prepared list below.
            if (!suggestion.complex)
            {
                mLastAdviceMessage = suggestion.message;
                mAlreadyAdvised = true;
                return GameDisplayActionList.With(GameDisplayAction.ForMessage(suggestion.message, suggestion.officer));
            }
        }
        // An empty list counts as no advice, which gives the Thing its turn.
        return suggestion.alist is { } alist && alist.NumActions() > 0 ? alist : null;
    }

    /// <summary>
    /// Flags are only ever switched on here; a suggestion without them leaves the game state as it
    /// is.
    /// </summary>
    public static void updateGameStateFromAdvice(GameState gstate, AdviceSuggestion suggestion)
    {
        if (suggestion.welcomeToLevel)
        {
            gstate.mAlreadyWelcomedToLevel = true;
        }
        if (suggestion.beaconConstellationAnnounced)
        {
            gstate.mConstellationFound = true;
        }
    }

    /// <summary>Plays the follow-up list's next visible action; false when the list was already finished.</summary>
    public bool DoNextGameDisplayAction(int nextScreenStateSuggestion)
    {
        GameDisplayActionList? list = currentFollowupList;
        GameDisplayAction[] actions = list?.actions ?? [];
        if (list is null || list.nextAction >= actions.Length)
        {
            handlingFollowupList = false;
            currentFollowupList = null;
            return false;
        }
        bool progressChanged = false;
        // State updates are invisible, so they are all applied on the way to the next visible
        // action. For update, update, message, one call applies both updates, shows the message
        // and leaves nextAction at 3; the call after that returns false.
        while (list.nextAction < actions.Length && actions[list.nextAction].type == GameDisplayAction.type_state_update)
        {
            // The compound operator evaluates its right side each time, so every update is applied
            // even after one has reported a change.
            progressChanged |= ApplyStateUpdate(actions[list.nextAction]);
            list.nextAction++;
        }
        if (list.nextAction < actions.Length)
        {
            GameDisplayAction action = actions[list.nextAction];
            // Must advance before the action runs: RunThingAnimation can finish at once and enter
            // this method again, which would otherwise play the same action twice.
            list.nextAction++;
            PerformDisplayAction(action, nextScreenStateSuggestion);
        }
        else
        {
            // Only state updates were left, so nothing will hold the screen. The result is still
            // true, because the list did some work and the screen state has been set.
            SetState(nextScreenStateSuggestion);
        }
        if (progressChanged && PlayerRecord is { } gp)
        {
            // Marked before the save, which writes the player record only when it has unsaved
            // changes.
            gp.Dirty = true;
            SaveGameProgressOnDevice(getGameState());
            SaveGameSnapshot(getGameState());
        }
        return true;
    }

    public void finishGameDisplayActions()
    {
        // When the list turns out to be finished, the call returns false and the closing state
        // below is set instead.
        if (handlingFollowupList && DoNextGameDisplayAction(screenStateOnEndOfConversation))
        {
            return;
        }
        SetState(screenStateOnEndOfConversation);
    }

    /// <summary>The Thing wanders near the starship; its end of animation plays the rest of the follow-up list.</summary>
    public void RunThingAnimation()
    {
        Template? template = myObjectTemplates?.thingTemplate;
        if (template is null || starship is null)
        {
            // Without a template or a ship there is no animation whose end could move the list on,
            // so it is moved on here.
            finishGameDisplayActions();
            return;
        }
        GameState gstate = getGameState();
        Vector3 shipPos = starship.Transform.Position;
        int a = gstate.randomInt(5, 7);
        int b = gstate.randomInt(5, 7);
        // The start point lies to the left of the ship and above it, each by its own random
        // distance.
        SceneObject thing = Loop.Instantiate(template, new Vector3(shipPos.X - a, shipPos.Y + b, 0f), Loop.Find("GameWorld"));
        ThingSpaceShip? ship = thing.GetComponent<ThingSpaceShip>();
        if (ship is null)
        {
            // An object without the ship component could never report an end, so it is hidden and
            // the list goes on.
            thing.SetActive(false);
            finishGameDisplayActions();
            return;
        }
        // Subscribed before the motion starts, so its end cannot be missed.
        ship.onEndOfAnimation += OnEndOfThingAppearance;
        ship.ShowRandomMotion(ThingMotion, shipPos);
    }

    public void OnEndOfThingAppearance(SceneObject? thing, int animId)
    {
        // The list moves on only when animId is ThingAppears; the object is hidden afterwards in
        // either case.
        OnAnimationEnd(thing, animId, null);
        thing?.SetActive(false);
    }

    public void OnAnimationEnd(SceneObject? animObject, int animId, Response? resp)
    {
        // An animation without a case here needs no follow-up and is ignored.
        switch (animId)
        {
            case ZvC.Animations.EmergencyStop:
                // Set before the dialog opens, as for a reported power loss and the beacon popup.
                // These paths do not release the response handler here, unlike the weapon
                // animations.
                continueWithCvxResponses = true;
                ShowConversation(C.OfficerType.HelmOfficer, getGameState().getMessageMap().messageText(resp));
                break;
            case ZvC.Animations.StarshipInBlackhole:
                ReleaseResponseHandler();
                break;
            case ZvC.Animations.PhaserFire:
            case ZvC.Animations.PhotonTorpedoFire:
            case ZvC.Animations.DeathrayFire:
                ReleaseResponseHandler();
                // The target markers have served their purpose once the shot has been shown.
                selectionManager?.DeselectAllSquares();
                break;
            case ZvC.Animations.ThingAppears:
                // Recorded when the appearance ends, not when it falls due.
                getGameState().mEncounteredThing = true;
                finishGameDisplayActions();
                break;
            case ZvC.Animations.AlienPowerLoss:
                OnAlienPowerLoss(animObject, resp);
                break;
        }
    }

    public void OnSpaceObjectMovement(SceneObject obj, Vector3 v1, Vector3 v2)
    {
        SpaceObject? so = obj.GetComponent<SpaceObject>();
        if (so is null || gameWorld is null)
        {
            return;
        }
        // c1 is the grid square the object leaves and c2 the one it enters, both worked out from
        // world positions.
        var c1 = new Coord(WorldPositions.xCoord(v1), WorldPositions.yCoord(v1));
        var c2 = new Coord(WorldPositions.xCoord(v2), WorldPositions.yCoord(v2));
        if (so.sectorType == SC.SectorLevel.SL_starship)
        {
            // Any move of the ship drops the markers that were set before it.
            DeselectAllSquares();
        }
        lastC1Object = SpaceObject(c1);
        // A mismatch is only logged; the position and the grid are updated all the same.
        if (!ReferenceEquals(lastC1Object, obj))
        {
            DebugLog.Log(MovementNotInGridLine + obj);
        }
        // Copies the values into the object's own coordinate instead of replacing it.
        Coord.set(so.gamePos, c2.x, c2.y);
        so.ux = v2.X;
        so.uy = v2.Y;
        // The old square is cleared before the new one is filled. For a move that ends in the same
        // square, the reverse order would wipe the object from the grid.
        SetGridEntry(c1, null);
        SetGridEntry(c2, obj);
        lastC2Object = obj;
    }

    public void OnSpaceObjectExplosion(SceneObject obj)
    {
        SpaceObject? so = obj.GetComponent<SpaceObject>();
        // The square is left alone when the ship occupies it, so an explosion there does not
        // remove the ship from the grid.
        if (so is not null && !ReferenceEquals(SpaceObject(so.gamePos), starship))
        {
            SetGridEntry(so.gamePos, null);
        }
    }

    public void ShowConstellationMessageInPopup(string? title, string? message, int clevel)
    {
        // The panel counts from zero, so constellation level 2 is passed as 1.
        beaconInfoPanel?.SetContent(title ?? "", message ?? "", clevel - 1);
        continueWithCvxResponses = true;
        SetState(S.DisplayingBeaconInfo);
    }

    private void PerformDisplayAction(GameDisplayAction action, int nextScreenStateSuggestion)
    {
        switch (action.type)
        {
            case GameDisplayAction.type_message:
                ShowConversation(action.messageSource, action.message ?? "");
                break;
            case GameDisplayAction.type_animation:
                // The state is set before the animation starts, because a Thing that cannot be
                // shown finishes at once and sets a state of its own, which must be the last word.
                SetState(nextScreenStateSuggestion);
                if (action.animationId == ZvC.Animations.ThingAppears)
                {
                    RunThingAnimation();
                }
                break;
            case GameDisplayAction.type_tutorial:
                if (action.tutorialId == ZvC.Tutorials.ChartReview)
                {
                    GoToTutorialForChart(mAppData);
                }
                else if (action.tutorialId == ZvC.Tutorials.LrmTraining)
                {
                    GoToTutorialForLrm(mAppData);
                }
                else if (action.tutorialId == ZvC.Tutorials.CrystalsTraining)
                {
                    GoToTutorialForCrystals(mAppData);
                }
                break;
            case GameDisplayAction.type_show_constellation_info:
                // Announces the level after the last one recorded: mLastLevel 3 gives 4, and a
                // missing record gives 2.
                ShowConstellationMessageInPopup(action.title, action.message, (PlayerRecord?.mLastLevel ?? 1) + 1);
                break;
            default:
                SetState(nextScreenStateSuggestion);
                break;
        }
    }

    /// <summary>Applies a state-update action; true when it set a flag of the player record.</summary>
    private bool ApplyStateUpdate(GameDisplayAction action)
    {
        GameState gstate = getGameState();
        ZvGameProgress? gp = PlayerRecord;
        // Reports record flags only. Flags that live in the game state, such as the welcome, do
        // not cause a save on their own.
        bool changed = false;
        if (action.welcomeLevel)
        {
            gstate.mAlreadyWelcomedToLevel = true;
        }
        if (action.constellationAnnounced)
        {
            gstate.mConstellationFound = true;
            changed |= SetFlag(gp, g => g.gameObjective1Done = true);
        }
        if (action.lrsTrainingDone)
        {
            changed |= SetFlag(gp, g => g.lrsTrainingCompleted = true);
        }
        if (action.lrmTrainingDone)
        {
            changed |= SetFlag(gp, g => g.lrmTrainingCompleted = true);
        }
        if (action.crystalsTrainingDone)
        {
            changed |= SetFlag(gp, g => g.crystalsTrainingCompleted = true);
        }
        if (action.navorum_advised_re_deathray)
        {
            changed |= SetFlag(gp, g => g.navorum_advised_re_deathray = true);
        }
        if (action.navorum_advised_re_level2_search)
        {
            gstate.mAlreadyAdvisedReNextLevel = true;
        }
        return changed;
    }

    /// <summary>
    /// True means that a record was there to write to, not that the flag had a different value
    /// before.
    /// </summary>
    private static bool SetFlag(ZvGameProgress? gp, Action<ZvGameProgress> set)
    {
        if (gp is null)
        {
            return false;
        }
        set(gp);
        return true;
    }

    /// <summary>The Thing's three actions, when it is due, both sensors work and the condition is green.</summary>
    private static GameDisplayActionList? ThingListIfDue(GameState gstate, int count, int level)
    {
        // Zero or less means no appearance is scheduled. With a value of 40, a count of 39 is too
        // early and 40 is due. Damaged sensors or another condition only postpone it, since the
        // timer is still untouched at this point.
        if (gstate.mTimeForThing <= 0 || count < gstate.mTimeForThing || gstate.damagedLrs() || gstate.damagedSrs()
            || gstate.shipCondition() != C.Condition.green)
        {
            return null;
        }
        // Cleared as the list is handed out, so this schedule yields one appearance.
        gstate.mTimeForThing = 0;
        bool seenBefore = level > ZvC.FirstLevelForThing;
        return GameDisplayActionList.With(
            GameDisplayAction.ForMessage(seenBefore ? ThingSeenBefore : ThingFirstTime, C.OfficerType.ScienceOfficer),
            GameDisplayAction.ForAnimation(ZvC.Animations.ThingAppears),
            GameDisplayAction.ForMessage(seenBefore ? ThingGoneSeenBefore : ThingGoneFirstTime, C.OfficerType.ScienceOfficer));
    }

    private void OnAlienPowerLoss(SceneObject? animObject, Response? resp)
    {
        // The display is updated whether or not the loss is reported to the player.
        animObject?.GetComponent<SpaceShip>()?.UpdateFirepower(false);
        GameState gstate = getGameState();
        // Only some losses are reported: below level 3 on a draw above 3, from level 3 on a draw
        // of exactly 3 in a wider range.
        bool report = gstate.getGameLevel() < 3 ? gstate.randomInt(1, 4) > 3 : gstate.randomInt(1, 6) == 3;
        if (!report)
        {
            // With no dialog to wait for, the response handler is released straight away.
            ReleaseResponseHandler();
            return;
        }
        continueWithCvxResponses = true;
        ShowConversation(C.OfficerType.WeaponsOfficer, gstate.getMessageMap().messageText(resp));
    }

    /// <summary>
    /// A null object empties the square; without a game world the call does nothing.
    /// </summary>
    private void SetGridEntry(Coord c, SceneObject? obj) => gameWorld?.SetObjectAt(c.x, c.y, obj);
}
