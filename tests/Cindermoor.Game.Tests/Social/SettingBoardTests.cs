/*
 * Spawns a settings board, passes the same muted flag to its music and sound setters, and checks
 * the picture on both switches and the words on the music one.
 */
namespace Cindermoor.Game.Tests;

public sealed class SettingBoardTests : UITest
{
    [Theory]
    [InlineData(true, "UI_Btn_Red", "!!OFF")]
    [InlineData(false, "UI_Btn_OpenNow", "!!ON")]
    public void TheSoundSwitchesShowTheMainAtlasRedWhenMutedAndOpenNowOtherwise(bool muted, string picture, string text)
    {
        TestBundles.Open();
        // The layout fills the board's fields, so the setters below have images and text to write
        // to.
        Node.Of<SettingBoardView>(SettingBoardView.Layout).Into(out SettingBoardView board).Spawn();

        board.SetUIMusic(muted);
        board.SetUISound(muted);

        Assert.Equal((picture, text), (board.imageMusic.Sprite?.Name, board.textMusic.Text));
        Assert.Equal(picture, board.imageSound.Sprite?.Name);
    }
}
