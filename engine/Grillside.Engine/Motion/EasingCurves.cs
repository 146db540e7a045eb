namespace Grillside.Engine.Motion;

/// <summary>The easing functions as plain <c>float(float t)</c> curves; t is clamped to [0, 1].</summary>
public static class EasingCurves
{
    public static float Evaluate(Easing easing, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return easing switch
        {
            Easing.Spring => Spring(t),
            Easing.EaseInBack => EaseInBack(t),
            _ => t,
        };
    }

    public static float Spring(float t)
    {
        float u = 1f - t;
        return (MathF.Sin(MathF.PI * t * (0.2f + 2.5f * t * t * t)) * MathF.Pow(u, 2.2f) + t) * (1f + 1.2f * u);
    }

    public static float EaseInBack(float t) => t * t * (2.70158f * t - 1.70158f);
}
