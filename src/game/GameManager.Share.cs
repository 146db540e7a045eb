using Grillside.Game.Share;

namespace Grillside.Game;

/// <summary>The share button: the game's icon with the store link, through the share sheet.</summary>
public sealed partial class GameManager
{
    public void share()
    {
        Audio.click();
        if (Sharing.sharing is not { } sharing)
        {
            World.Log.Write("Share: the scene has no Sharing; nothing is shared.");
            return;
        }
        sharing.ShareScreenshotWithText(icon, false);
    }
}
