namespace Grillside.Engine.Motion;

/// <summary>Progress curves: each maps t in [0, 1] to the fraction of the way from start to end.</summary>
public enum Easing
{
    Linear,
    /// <summary>f(t) = (sin(π·t·(0.2 + 2.5·t³))·(1 − t)^2.2 + t)·(1 + 1.2·(1 − t)); overshoots, then settles.</summary>
    Spring,
    /// <summary>f(t) = t²·(2.70158·t − 1.70158): pulls back a little before going.</summary>
    EaseInBack,
}
