using Grillside.Engine.Scene;
using Grillside.Scene.Ui;

namespace Grillside.Scene.Building;

/// <summary>The UI builders' results together, for the wiring; made once all of them have run.</summary>
internal sealed record KitchenUi(MenuUi Menu, GameObject RemoveAdsButton, Hud Hud, PauseUi Pause, GameObject CutModeSwitch);
