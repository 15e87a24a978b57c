/*
 * Checks that the chart, the beacon dialog and the conversation show the right generated pictures,
 * and that the pictures agree with the world they depict. Each test starts a mission on a chosen
 * level, brings up the panel through the screen and compares its texture with the one
 * PlayScreenScene gives for the same renderer. The star test instead reads pixels and sets them
 * against the star sprites' colours, using Warmth. The last tests cover portraits that arrive late
 * and a conversation panel that changes height with its message.
 */
using System.Numerics;
using corvex;
using Platform;
using Zorvane.GameLogic.Art;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

/// <summary>The generated pictures in their places on the play screen.</summary>
public sealed class PlayScreenPicturesTests : PlayScreenApp
{
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(15)]
    public void The_chart_shows_the_levels_constellation_and_the_beacon_dialog_the_next_ones(int level)
    {
        StartQuietly(level);
        // Assert.Same compares references, so these tests rely on this call returning the very
        // textures the scene uses for this renderer.
        var pictures = PlayScreenScene.ConstellationPictures(Loop.Renderer);
        var chart = (ChartView)Screen.chartPanel!;
        var beacon = (BeaconTransmissionPanel)Screen.beaconInfoPanel!;

        Screen.OnSwitchView();
        // The array counts from 0: on level 9 the chart shows index 8 and the beacon dialog index
        // 9. The null check matters because Assert.Same would also accept two nulls.
        Assert.NotNull(pictures[level - 1]);
        Assert.Same(pictures[level - 1], chart.constellationImage!.Texture);
        Assert.True(chart.constellationImage.Enabled && chart.constellationImage.IsActiveInHierarchy, "the chart hides its constellation");

        Screen.ShowBeaconPlanetMessageAndWait(false, "", Screen);
        Assert.NotNull(pictures[level]);
        Assert.Same(pictures[level], beacon.constellation!.Texture);
        Assert.True(beacon.constellation.Enabled && beacon.constellation.IsActiveInHierarchy, "the beacon dialog hides the next constellation");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(15)]
    public void The_constellations_stars_have_the_colours_of_the_same_stars_in_the_world(int level)
    {
        StartQuietly(level);
        var picture = ConstellationArt.PictureOf(level)!;
        var quadrant = State.mBeaconPlanetQuadrant ?? throw new InvalidOperationException("no constellation quadrant on level " + level);
        foreach (var (row, col) in ConstellationArt.StarsOf(level))
        {
            // Quadrants and sectors count from 1 while row and col count from 0, with ten sectors
            // to a quadrant's side: quadrant 3 and row 4 give (3 - 1) * 10 + 4 + 1 = 25.
            var rsector = new Coord((quadrant.x - 1) * 10 + row + 1, (quadrant.y - 1) * 10 + col + 1);
            var star = Screen.SpaceObject(rsector) ?? throw new InvalidOperationException($"level {level}: no star in the world at {rsector.x},{rsector.y}");
            var world = star.GetComponent<SpriteRenderer>()!.Color;
            int warmth = world.R - world.B;
            // A star whose red and blue differ by less than 40 is nearly neutral, so the sign of
            // its warmth says too little to compare.
            if (Math.Abs(warmth) < 40)
            {
                continue;
            }
            float drawn = Warmth(picture, row, col);
            // The product is positive only when both are warm or both are cool; a drawn warmth of
            // exactly 0 fails.
            Assert.True(drawn * warmth > 0, $"level {level}: the star of sector ({row + 1}, {col + 1}) is {world} in the world and of warmth {drawn} in the picture");
        }
    }

    // Red less blue over the star's glow, a little way round its white core.
    private static float Warmth(Color[] picture, int row, int col)
    {
        const int size = ConstellationArt.Pixels;
        // The picture is ten cells wide and high, and the half moves to the cell's middle: col 2
        // lies at 2.5 tenths of the width.
        int cx = (int)((col + 0.5f) * size / 10f), cy = (int)((row + 0.5f) * size / 10f);
        float sum = 0f;
        int n = 0;
        // Covers 13 by 13 pixels without clipping, so the centre needs six pixels of picture on
        // every side.
        for (int y = cy - 6; y <= cy + 6; y++)
        {
            for (int x = cx - 6; x <= cx + 6; x++)
            {
                // Leaves out the diamond around the centre: an offset of (2, 1) is skipped, (2, 2)
                // counts. Of 169 pixels 25 drop out, so n ends at 144 and the division is never by
                // zero.
                if (Math.Abs(x - cx) + Math.Abs(y - cy) >= 4)
                {
                    sum += picture[y * size + x].R - picture[y * size + x].B;
                    n++;
                }
            }
        }
        return sum / n;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_on_the_constellation_shows_it_large_until_the_next_click(bool nextClickOnLarge)
    {
        StartQuietly(3);
        Screen.OnSwitchView();
        Frames(2);
        var chart = (ChartView)Screen.chartPanel!;
        var small = chart.constellationImage!;
        var large = chart.largeConstellation!;

        ClickAt(small.Rect.Center);
        Assert.True(large.IsActiveInHierarchy, "a click on the picture does not show it large");
        Assert.Same(small.Texture, chart.largeConstellationImage!.Texture);
        Assert.True(large.Rect.Width >= 4 * small.Rect.Width, $"the large picture at {large.Rect} is hardly larger than the small one at {small.Rect}");

        // The second click lands either on the large picture or where the small one lies; both
        // must close it.
        ClickAt(nextClickOnLarge ? large.Rect.Center : small.Rect.Center);
        Assert.False(large.IsActiveInHierarchy, "the next click leaves the large picture shown");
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
        var drawn = conversation.profiles;
        // Empty slots of the same length put the panel in the state before any portrait is drawn,
        // while drawn keeps the real ones.
        conversation.profiles = new Platform.ITexture?[drawn.Length];

        Screen.ShowConversation(C.OfficerType.ChiefEngineer, "Report.");
        Assert.False(conversation.imageHolder!.Enabled, "a missing portrait leaves an empty picture on the panel");
        // The portraits go into the array the panel already holds, and RefreshPortrait then
        // applies the one for the officer still on screen.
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
        // The text needs lines times font size times scale times spacing: 10 lines of 20 pixels at
        // scale 1 and spacing 1.2 need 240. One pixel is allowed for rounding.
        Assert.True(message.LineCount * message.FontSize * message.Scale.Y * message.LineSpacing <= message.Rect.Height + 1f,
            $"{message.LineCount} lines of the message do not fit its {message.Rect.Height} pixels");
        Assert.True(root.Layout.Size.Y > ConversationPanel.PanelHeight, "the panel did not grow for a long message");

        // The long message is ended first, so that the short one opens as a new conversation and
        // the panel must shrink back to exactly its usual height.
        Screen.OnConversationEnd();
        Screen.ShowConversation(C.OfficerType.HelmOfficer, "Aye, sir.");
        Frames(3);
        Assert.Equal(ConversationPanel.PanelHeight, root.Layout.Size.Y);
    }
}
