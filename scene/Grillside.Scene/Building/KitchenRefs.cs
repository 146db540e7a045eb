/*
 * Gives scene construction one mutable object of public slots, grouped by station, UI and audio.
 * It has no logic and checks nothing, so whoever fills a slot has to run before whoever reads it.
 * Single references start as null despite their non-nullable types, because null! only silences
 * the compiler. All arrays but one start at a fixed length with null elements, ready to be filled
 * by index.
 */
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;

namespace Grillside.Scene.Building;

/// <summary>The objects one builder makes and another wires: filled as the kitchen is built.</summary>
internal sealed class KitchenRefs
{
    public GameObject CameraPositions = null!;

    // Street
    public GameObject[] Cars = new GameObject[4];
    /// <summary>
    /// Pairs with Cars by index, as in the Street record, so reordering one array means reordering
    /// the other.
    /// </summary>
    public GameObject[] CarTargets = new GameObject[4];
    public GameObject CharacterSpots = null!;
    public GameObject[] Characters = new GameObject[3];

    // Box and selection
    public GameObject BoxLid = null!;
    public GameObject BoxOpenPosition = null!;
    public GameObject Ingredients = null!;
    public GameObject Dish = null!;
    public GameObject Hand = null!;
    public GameObject ObjectToSlice1st = null!;
    public GameObject ObjectToSlice = null!;
    /// <summary>
    /// Starts empty, unlike the other arrays, so it takes a whole new array: assigning
    /// WaitingSpots[0] first would throw, while looping over it unfilled does nothing.
    /// </summary>
    public GameObject[] WaitingSpots = [];

    // Knife
    public GameObject Knife = null!;
    public GameObject KnifePositions = null!;
    public GameObject SwipePosition = null!;
    public GameObject CuttingPlace = null!;
    public GameObject CuttingBoard = null!;

    // Tray and skewer
    public GameObject Tray = null!;
    public GameObject[] PieceTemplates = new GameObject[6];
    public GameObject TrayHand = null!;
    public GameObject SkewerFinalPosition = null!;
    public GameObject SkewerPositions = null!;
    public GameObject Skewer = null!;
    public GameObject OnBurner = null!;
    /// <summary>
    /// Seven entries here and in Grilled against six in PieceTemplates: index 6 is valid here but
    /// out of range there.
    /// </summary>
    public Material[] HalfCooked = new Material[7];
    public Material[] Grilled = new Material[7];

    // Grill and seasoning
    public GameObject Salt = null!;

    // Drinks and serving
    public GameObject DrinksOnOffer = null!;
    public GameObject ServedDrinks = null!;
    public GameObject ServeTray = null!;
    public GameObject PourStream = null!;
    public GameObject ServedSkewerHolder = null!;
    public GameObject ServeTrayTarget = null!;
    public GameObject Celebration = null!;

    // UI
    public GameObject Canvas = null!;
    public GameObject Title = null!;
    public GameObject PlayButton = null!;
    public GameObject SettingsButton = null!;
    public GameObject SettingsPanel = null!;
    public GameObject SettingsClose = null!;
    public GameObject ExtrasButton = null!;
    public GameObject SoundButton = null!;
    public GameObject MusicButton = null!;
    public GameObject CrossPromotion = null!;
    public GameObject RemoveAdsButton = null!;
    public GameObject HintPanel = null!;
    /// <summary>
    /// Typed as the text component, so its text is reached without a component lookup; the object
    /// around it is HintPanel.
    /// </summary>
    public UiText HintLabel = null!;
    public GameObject Loading = null!;
    public GameObject NextButton = null!;
    public GameObject FinishButton = null!;
    public GameObject MenuButton = null!;
    public GameObject CompleteText = null!;
    public UiText ServedMenuLabel = null!;
    public UiText ServedEndLabel = null!;
    public GameObject Countdown = null!;
    public GameObject SeasoningButtons = null!;

    // Audio
    public GameObject AudioTemplate = null!;
}
