using Grillside.Engine.Scene;
using Grillside.Engine.Ui;

namespace Grillside.Scene.Ui;

/// <summary>What the HUD builder made: the hint, the in-level buttons, the completion card with its served
/// count, the countdown, the seasoning buttons and the loading cover.</summary>
internal sealed record Hud(
    GameObject HintPanel,
    UiText HintLabel,
    GameObject NextButton,
    GameObject FinishButton,
    GameObject MenuButton,
    GameObject CompleteText,
    UiText ServedEndLabel,
    GameObject Countdown,
    GameObject SeasoningButtons,
    GameObject Loading);
