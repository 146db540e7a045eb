using Grillside.Engine.Scene;
using Grillside.Engine.Ui;

namespace Grillside.Scene.Ui;

/// <summary>What the menu builder made: the title with its served count, the menu's buttons, the
/// cross-promotion tile and the settings panel.</summary>
internal sealed record MenuUi(
    GameObject Title,
    UiText ServedLabel,
    GameObject PlayButton,
    GameObject SettingsButton,
    GameObject ExtrasButton,
    GameObject CrossPromotion,
    SettingsUi Settings);
