using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game;

namespace Grillside.Scene.Orders;

/// <summary>
/// Watches a level for its rating without taking part in it: the time from the Play press, the
/// ingredients picked (the dish's piles show them), whether a seasoning was used while the countdown ran
/// (its props show), and "Level Complete!", at which it rates the level, counts it in the run and in the
/// stored records and has the card show the stars.
/// </summary>
public sealed class LevelWatch : Component
{
    public LevelProgress Progress = null!;
    public StarTally Tally = null!;
    public RatingCard Card = null!;
    public GameObject PlayButton = null!;
    public GameObject Dish = null!;
    public GameObject Seasonings = null!;
    public GameObject FinishButton = null!;
    public GameObject CompletionText = null!;
    public UiText LevelLabel = null!;
    /// <summary>Where "Level N" stands: the top-left corner, or, in a tall window where the hint's row has no
    /// room beside it, just under the hint.</summary>
    public static readonly System.Numerics.Vector2 WidePlace = new(120, 46), TallPlace = new(120, 170);

    private double _playedAt = -1;
    private int _tall = -1;
    private bool _countdownOver, _seasoned, _rated;

    /// <summary>True once a seasoning was used while the countdown ran.</summary>
    public bool Seasoned => _seasoned;

    /// <summary>The level's rating, once "Level Complete!" has shown.</summary>
    public LevelRating? Rating { get; private set; }

    public static string LevelCaption(int level) => $"Level {level}";

    protected override void Start() => LevelLabel.Text = LevelCaption(Progress.Level);

    protected override void Update()
    {
        PlaceLabel();
        if (_rated) return;
        if (_playedAt < 0)
        {
            if (PlayButton.ActiveSelf) return;
            _playedAt = World.Time.Now;
            LevelLabel.GameObject.SetActive(true);
        }
        // The props show only from a seasoning press, and the buttons only while the countdown runs.
        if (!_countdownOver && Seasonings.ActiveSelf) _seasoned = true;
        if (FinishButton.ActiveSelf) _countdownOver = true;
        if (!CompletionText.ActiveInHierarchy) return;
        _rated = true;
        var rating = LevelRating.From(new LevelRecord(Progress.Order, PickedMask(), _seasoned,
            World.Time.Now - _playedAt, ParTime.For(GlobalValues.sliceableObjects)));
        Rating = rating;
        Progress.Run.CountServed();
        Tally.Add(rating.Stars, Progress.Run.Served);
        Card.Show(rating);
        World.Log.Write($"Rating: level {Progress.Level}: {rating.Stars} star(s).");
    }

    private void PlaceLabel()
    {
        int tall = World.Screen.Size.X < World.Screen.Size.Y ? 1 : 0;
        if (tall == _tall) return;
        _tall = tall;
        LevelLabel.GameObject.GetRequiredComponent<UiRect>().Position = tall == 1 ? TallPlace : WidePlace;
    }

    private int PickedMask()
    {
        int mask = 0;
        for (int i = 0; i < Dish.ChildCount; i++)
            if (Dish.GetChild(i).ActiveSelf) mask |= 1 << i;
        return mask;
    }
}
