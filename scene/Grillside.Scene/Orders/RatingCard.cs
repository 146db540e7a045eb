using System.Numerics;
using Grillside.Engine.Audio;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game;
using Grillside.Game.Platform;

namespace Grillside.Scene.Orders;

/// <summary>
/// The rating in the right-hand column of the "Level Complete!" card: three stars that land one after
/// another, each earned one lighting up gold with a chime and a little pop, each missed one staying pale
/// with its reason on a short line under the stars. The card keeps its size, so it stays in the strip
/// under the counter's edge where it hides nothing of the customer.
/// </summary>
public sealed class RatingCard : Component
{
    /// <summary>The card's two columns: centre and width of the left one (title, served count) and of the
    /// right one (stars, reasons), in UI units from the card's centre.</summary>
    public const float LeftColumnX = -148, LeftColumnWidth = 420, RightColumnX = 210, RightColumnWidth = 300;

    /// <summary>The stars' size and spacing, and the height of a reason line, in UI units; with all three
    /// missed the stars are drawn smaller so that the three lines fit.</summary>
    public const float StarSize = 44, SmallStarSize = 34, StarStep = 52, ReasonHeight = 22, ReasonGap = 4;

    /// <summary>When each star lands after the card shows, and how long its pop takes (seconds).</summary>
    public const double FirstStarAt = 0.6, LandStep = 0.5, PopTime = 0.25;

    public static readonly Color4 Unlit = new(1f, 1f, 1f, 0.3f);
    public static readonly Color4 Lit = Color4.White;

    public UiImage[] Stars = [];
    public UiText[] Reasons = [];
    public AudioSource Chime = null!;
    private LevelRating _rating;
    private double _shownAt = -1;
    private int _landed;

    /// <summary>Where the stars' row stands (its centre's y) for a rating with <paramref name="missed"/> reason
    /// lines under it: the stars and the lines together are centred on the card.</summary>
    public static float StarsY(int missed) => -(missed == 0 ? 0 : missed * ReasonHeight + ReasonGap) / 2;

    public static float StarSizeFor(int missed) => missed == 3 ? SmallStarSize : StarSize;

    /// <summary>Starts the stars' landing; the missed ones' reason lines are placed at once and show as each lands.</summary>
    public void Show(LevelRating rating)
    {
        _rating = rating;
        _shownAt = World.Time.Now;
        _landed = 0;
        int missed = 3 - rating.Stars;
        float starsY = StarsY(missed), size = StarSizeFor(missed);
        int line = 0;
        for (int i = 0; i < Stars.Length; i++)
        {
            Stars[i].Color = Unlit;
            var rect = Stars[i].GameObject.GetRequiredComponent<UiRect>();
            rect.Position = new Vector2(RightColumnX + (i - 1) * StarStep, starsY);
            rect.Size = new Vector2(size, size);
            Reasons[i].GameObject.SetActive(false);
            if (rating.Earned(i)) continue;
            Reasons[i].Text = rating.Reason(i);
            float y = starsY + size / 2 + ReasonGap + ReasonHeight / 2 + line * ReasonHeight;
            Reasons[i].GameObject.GetRequiredComponent<UiRect>().Position = new Vector2(RightColumnX, y);
            line++;
        }
    }

    protected override void Update()
    {
        if (_shownAt < 0 || _landed > Stars.Length) return;
        double t = World.Time.Now - _shownAt;
        while (_landed < Stars.Length && t >= FirstStarAt + _landed * LandStep) Land(_landed++);
        // The pop of each earned star: from 1.4 times its size back to its size.
        bool popping = false;
        for (int i = 0; i < _landed; i++)
        {
            double since = t - (FirstStarAt + i * LandStep);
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
