namespace Orbweld.Tests.Ui;

/// <summary>Every button of the screens over play and after it, by the pointer and by the keys (which a pad's stick and A drive the same way).</summary>
public sealed class PlayButtonWalkTests
{
    public static TheoryData<string, string, PressBy> Presses() => WalkScreens.PressesOf(WalkScreens.Play);

    public static TheoryData<string> Screens() => WalkScreens.NamesOf(WalkScreens.Play);

    [Theory]
    [MemberData(nameof(Presses))]
    public void Every_button_does_what_it_is_for(string screen, string button, PressBy by) => WalkScreens.Press(screen, button, by);

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_a_screen_shows_is_walked(string screen) => WalkScreens.OnlyWalkedButtonsShow(screen);
}
