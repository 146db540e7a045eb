using System.Numerics;
using Grillside.Engine.Audio;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game;
using Grillside.Game.Platform;

namespace Grillside.Scene.Orders;

/// <summary>
/// The rating on the "Level Complete!" card: three stars that land one after another, each earned one
/// lighting up gold with a chime, each missed one staying pale with its reason on a line of the card,
/// which grows upwards by a line for each (its bottom stays above the menu button).
/// </summary>
public sealed class RatingCard : Component
{
    /// <summary>Offsets from the card's top edge, in UI units.</summary>
    public const float TitleY = 52, StarsY = 128, ServedY = 190, FirstReasonY = 232, ReasonStep = 34, BaseHeight = 222, Padding = 18;

    /// <summary>When each star lands after the card shows, and how long its pop takes (seconds).</summary>
    public const double FirstStarAt = 0.6, StarStep = 0.5, PopTime = 0.25;

    public static readonly Color4 Unlit = new(1f, 1f, 1f, 0.28f);
    public static readonly Color4 Lit = Color4.White;

    public GameObject Card = null!;
    public UiImage[] Stars = [];
    public UiText[] Reasons = [];
    public AudioSource Chime = null!;
    private UiRect _card = null!;
    private LevelRating _rating;
    private double _shownAt = -1;
    private int _landed;

    public static float HeightFor(int missed) => BaseHeight + missed * ReasonStep + (missed > 0 ? Padding / 2 : 0);

    protected override void Start() => _card = Card.GetRequiredComponent<UiRect>();

    /// <summary>Starts the stars' landing; the card grows at once to hold the missed stars' lines.</summary>
    public void Show(LevelRating rating)
    {
        _rating = rating;
        _shownAt = World.Time.Now;
        _landed = 0;
        int line = 0;
        for (int i = 0; i < Stars.Length; i++)
        {
            Stars[i].Color = Unlit;
            Reasons[i].GameObject.SetActive(false);
            if (rating.Earned(i)) continue;
            Reasons[i].Text = "\u2605 " + rating.Reason(i);
            Reasons[i].GameObject.GetRequiredComponent<UiRect>().Position = new Vector2(0, FirstReasonY + line * ReasonStep);
            line++;
        }
        _card.Size = _card.Size with { Y = HeightFor(line) };
    }

    protected override void Update()
    {
        if (_shownAt < 0 || _landed > Stars.Length) return;
        double t = World.Time.Now - _shownAt;
        while (_landed < Stars.Length && t >= FirstStarAt + _landed * StarStep) Land(_landed++);
        // The pop of each earned star: from 1.4 times its size back to its size.
        bool popping = false;
        for (int i = 0; i < _landed; i++)
        {
            double since = t - (FirstStarAt + i * StarStep);
            float k = since >= PopTime || !_rating.Earned(i) ? 1f : (float)(1.4 - 0.4 * since / PopTime);
            popping |= k != 1f;
            var scale = new Vector3(k, k, 1);
            if (Stars[i].GameObject.LocalScale != scale) Stars[i].GameObject.LocalScale = scale;
        }
        if (_landed == Stars.Length && !popping) _landed++;
    }

    private void Land(int i)
    {
        if (_rating.Earned(i))
        {
            Stars[i].Color = Lit;
            if (PreferenceStore.Of(World).GetInt(PreferenceKeys.Sound) == 0) Chime.Play();
        }
        else Reasons[i].GameObject.SetActive(true);
    }
}
