/*
 * Checks the pictures and the panel size that the play screen shows on its chart, beacon dialog
 * and conversation panel. Each test starts a level quietly through the PlayScreenApp base, takes
 * the panel from Screen, makes the screen show it and compares the widget with the scene's own
 * pictures. Textures are compared by reference, so an equal-looking copy would fail. The last two
 * tests work on the conversation panel alone: one withholds its portraits for a while, the other
 * watches its height over several frames.
 */
using corvex;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>The generated pictures in their places on the play screen.</summary>
public sealed class PlayScreenPicturesTests : PlayScreenApp
{
    /// <summary>
    /// The picture array counts from zero while levels count from one. On level 2 the chart must
    /// show pictures[1], its own constellation, and the beacon dialog pictures[2], the one for
    /// level 3.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(15)]
    public void The_chart_shows_the_levels_constellation_and_the_beacon_dialog_the_next_ones(int level)
    {
        StartQuietly(level);
        var pictures = PlayScreenScene.ConstellationPictures(Loop.Renderer);
        var chart = (ChartView)Screen.chartPanel!;
        var beacon = (BeaconTransmissionPanel)Screen.beaconInfoPanel!;

        Screen.OnSwitchView();
        Assert.NotNull(pictures[level - 1]);
        Assert.Same(pictures[level - 1], chart.constellationImage!.Texture);
        // A matching texture is not enough, as the image could still be switched off itself or sit
        // under an inactive parent.
        Assert.True(chart.constellationImage.Enabled && chart.constellationImage.IsActiveInHierarchy, "the chart hides its constellation");

        Screen.ShowBeaconPlanetMessageAndWait(false, "", Screen);
        Assert.NotNull(pictures[level]);
        Assert.Same(pictures[level], beacon.constellation!.Texture);
        Assert.True(beacon.constellation.Enabled && beacon.constellation.IsActiveInHierarchy, "the beacon dialog hides the next constellation");
    }

    [Theory]
    [InlineData(C.OfficerType.Captain)]
    [InlineData(C.OfficerType.ScienceOfficer)]
    [InlineData(C.OfficerType.ChiefEngineer)]
    [InlineData(C.OfficerType.AlienCommander)]
    public void An_officers_message_shows_that_officers_portrait_beside_the_title(int officer)
    {
        StartQuietly(3);
        var portraits = PlayScreenScene.OfficerPortraits(Loop.Renderer);
        var conversation = (ConversationPanel)Screen.conversationPanel!;

        Screen.ShowConversation(officer, "Report.");
        Assert.NotNull(portraits[officer]);
        Assert.Same(portraits[officer], conversation.imageHolder!.Texture);
        Assert.True(conversation.imageHolder.Enabled && conversation.imageHolder.IsActiveInHierarchy, "the conversation hides the portrait");
        Assert.Equal(C.OFFICER_TITLES[officer], conversation.titleText!.Text);
    }

    [Fact]
    public void A_conversation_shown_before_the_portraits_are_drawn_takes_its_portrait_when_they_come()
    {
        StartQuietly(3);
        var conversation = (ConversationPanel)Screen.conversationPanel!;
        // The drawn portraits are kept aside and the panel gets an equally long array of nulls, so
        // the officer's index stays valid but finds no picture.
        var drawn = conversation.profiles;
        conversation.profiles = new Platform.ITexture?[drawn.Length];

        Screen.ShowConversation(C.OfficerType.ChiefEngineer, "Report.");
        Assert.False(conversation.imageHolder!.Enabled, "a missing portrait leaves an empty picture on the panel");
        // Copying into the array tells the panel nothing, so the portrait is picked up by the
        // RefreshPortrait call that follows.
        drawn.CopyTo(conversation.profiles, 0);
        conversation.RefreshPortrait();

        Assert.Same(drawn[C.OfficerType.ChiefEngineer], conversation.imageHolder.Texture);
        Assert.True(conversation.imageHolder.Enabled, "the portrait stays hidden after it came");
    }

    [Fact]
    public void The_conversation_grows_to_hold_a_long_message_and_returns_to_its_size_for_a_short_one()
    {
        StartQuietly(3);
        var conversation = (ConversationPanel)Screen.conversationPanel!;
        var root = conversation.panelRoot!;
        var message = conversation.messageText!;

        Screen.ShowConversation(C.OfficerType.FirstOfficer, starship.game.R_strings_m.l1_first_officer_short_training);
        Frames(3);
        // The text's height is lines times font size, vertical scale and line spacing, with one
        // pixel allowed for rounding. For example, 10 lines of size 20 at scale 1 and spacing 1.2
        // need 240 pixels, so a height of 239 still passes.
        Assert.True(message.LineCount * message.FontSize * message.Scale.Y * message.LineSpacing <= message.Rect.Height + 1f,
            $"{message.LineCount} lines of the message do not fit its {message.Rect.Height} pixels");
        Assert.True(root.Layout.Size.Y > ConversationPanel.PanelHeight, "the panel did not grow for a long message");

        Screen.OnConversationEnd();
        Screen.ShowConversation(C.OfficerType.HelmOfficer, "Aye, sir.");
        Frames(3);
        // Exact equality shows that the height returns to the constant itself and keeps nothing of
        // the growth for the long message.
        Assert.Equal(ConversationPanel.PanelHeight, root.Layout.Size.Y);
    }
}
