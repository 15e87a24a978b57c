/*
 * Drives an officer conversation dialog on a simulated screen and checks its title, its message
 * and how it reports being closed. The constructor adds the dialog, counts its Closed events in
 * `closes` and runs a frame, but does not show it. ShowMessage fills and shows it; the tests then
 * send keys or clicks through the same screen and read the count. xUnit builds a new instance for
 * each test case, so the count starts at zero.
 */
using Platform;
using Zorvane.Gui;
using Zorvane.Tests.Support;

namespace Zorvane.Tests.Zorvane.Gui;

public class MessageDialogTests
{
    private readonly ScreenLoop screen = new();
    private readonly OfficerConversationDialog dialog;
    private int closes;

    public MessageDialogTests()
    {
        dialog = screen.Canvas.Add(new OfficerConversationDialog());
        dialog.Closed += () => closes++;
        screen.Frame();
    }

    private void ShowMessage()
    {
        dialog.Setup(corvex.C.OfficerType.HelmOfficer, null, "Entered orbit around planet.");
        dialog.Show(true);
        screen.Frame();
    }

    [Fact]
    public void A_conversation_without_a_title_shows_the_officers_own_title_over_the_message()
    {
        ShowMessage();
        Assert.Equal(corvex.C.OFFICER_TITLES[corvex.C.OfficerType.HelmOfficer], dialog.Title);
        Assert.Equal("Entered orbit around planet.", dialog.Message);
        Assert.True(dialog.IsActiveInHierarchy, "the dialog is not on screen");
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void The_key_closes_the_dialog_and_reports_the_close_once(Key key)
    {
        ShowMessage();
        screen.PressKey(key);
        // The second press reaches a dialog that has already closed, so the count must stay at 1,
        // not reach 2.
        screen.PressKey(key);
        Assert.Equal(1, closes);
        Assert.False(dialog.Active, "the dialog stayed on screen");
    }

    [Fact]
    public void A_click_on_the_message_closes_the_dialog()
    {
        ShowMessage();
        screen.Click(dialog.Box);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Each_showing_reports_its_own_close()
    {
        ShowMessage();
        screen.PressKey(Key.Enter);
        // The same dialog is filled and shown again, so a guard against double closing must reset
        // here.
        ShowMessage();
        screen.PressKey(Key.Enter);
        Assert.Equal(2, closes);
    }

    [Fact]
    public void A_hidden_dialog_ignores_its_keys()
    {
        screen.PressKey(Key.Enter);
        Assert.Equal(0, closes);
    }

    [Fact]
    public void A_given_title_replaces_the_officers_title()
    {
        dialog.Setup(corvex.C.OfficerType.ScienceOfficer, "Beacon Planet Transmission", "text");
        Assert.Equal("Beacon Planet Transmission", dialog.Title);
    }
}
