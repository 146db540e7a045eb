using Grillside.Engine.Scene;
using Grillside.Engine.Ui;

namespace Grillside.Scene.Ui;

/// <summary>What the order builder made: the customer's speech bubble with its four pictures and tail, the
/// HUD's level number, the rating's stars and reason lines on the completion card, and the menu's record line.</summary>
internal sealed record OrderUi(
    GameObject Bubble,
    UiImage[] BubbleIngredients,
    UiImage BubbleDrink,
    GameObject BubbleTail,
    UiText LevelLabel,
    UiImage[] Stars,
    UiText[] Reasons,
    UiText RecordLabel);
