using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game;
using Grillside.Game.Platform;

namespace Grillside.Scene.Controls;

/// <summary>
/// The remove-ads button reads as done once ads are off: "Ads removed" with a tick, in green, from the
/// press that removes them and in every later scene and launch (it follows the stored switch, read when
/// the scene starts). It still takes a press, which runs the director's removal again as the game's rules
/// have it (the click, the tile kept hidden, the switch stored again); there is nothing more it can do.
/// </summary>
public sealed class RemoveAdsButton : Component
{
    public const string DoneCaption = "Ads removed";

    public UiImage Background = null!;
    public UiText Caption = null!;
    public UiImage Icon = null!;
    public Sprite DoneIcon = null!;
    public Color4 DoneTint;
    public GameManager Director = null!;

    /// <summary>True once the button shows that ads are removed.</summary>
    public bool ShowsDone => Caption.Text == DoneCaption;

    protected override void Start()
    {
        if (PreferenceStore.Of(World).GetInt(PreferenceKeys.RemoveAds) != 0) ShowDone();
    }

    /// <summary>The button's operation: the director removes the ads, and the button shows it.</summary>
    public void Press()
    {
        Director.removeAds();
        ShowDone();
    }

    private void ShowDone()
    {
        Caption.Text = DoneCaption;
        Icon.Sprite = DoneIcon;
        Background.Color = DoneTint;
    }
}
