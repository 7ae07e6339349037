/*
 * Checks that Refresh fills the shared message popup completely, meaning its texts, its visible
 * buttons and their actions. The popup is reused for different questions, so each call has to
 * replace all that the previous one left.
 */
using Tavren;
using Tavren.Ui;

namespace Game.Tests.Ui;

public sealed class MessagePopupTests
{
    [Theory]
    [InlineData(MessageButtons.YES, false)]
    [InlineData(MessageButtons.YES_AND_NO, true)]
    public void Refresh_sets_the_texts_shows_yes_and_shows_no_only_for_yes_and_no(MessageButtons buttons, bool noShown)
    {
        using var rig = GameRig.ForScreens();
        var popup = rig.Open(CanvasType.POPUP, UiAddresses.MessagePopup);
        var message = popup.GetComponent<UiMessagePopup>()!;
        // Hidden beforehand, so the later check proves that Refresh itself shows the button.
        message.m_objectYes!.SetActive(false);

        message.Refresh("Title", "Words", buttons, null, null);

        Assert.Equal("Title", message.m_textTitle!.Text);
        Assert.Equal("Words", message.m_textDesc!.Text);
        Assert.True(message.m_objectYes.ActiveSelf);
        Assert.Equal(noShown, message.m_objectNo!.ActiveSelf);
    }

    [Fact]
    public void The_buttons_run_the_latest_actions_and_do_nothing_without_one()
    {
        using var rig = GameRig.ForScreens();
        var popup = rig.Open(CanvasType.POPUP, UiAddresses.MessagePopup);
        var message = popup.GetComponent<UiMessagePopup>()!;
        var heard = new List<string>();
        message.Refresh("", "", MessageButtons.YES_AND_NO, () => heard.Add("old yes"), () => heard.Add("old no"));
        // The null must clear the old yes action, not keep it. Clicking both buttons therefore
        // records only the new no.
        message.Refresh("", "", MessageButtons.YES_AND_NO, null, () => heard.Add("no"));

        rig.Click(message.m_objectYes!);
        rig.Click(message.m_objectNo!);

        Assert.Equal(["no"], heard);
        Assert.Single(rig.Screens.m_stackPopup); // the popup never closes itself
    }
}
