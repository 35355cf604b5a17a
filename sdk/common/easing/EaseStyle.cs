namespace Daywage.Sdk.Common.Easing;

/// <summary>An easing equation over elapsed time, start value, change and duration.</summary>
public delegate float Ease(float current, float initialValue, float totalChange, float duration);

/// <summary>The equations that can be chosen by number.</summary>
public enum EaseStyle
{
    Linear,
    LinearEaseIn, LinearEaseOut, LinearEaseInOut,
    BackEaseIn, BackEaseOut, BackEaseInOut,
    BounceEaseIn, BounceEaseOut, BounceEaseInOut,
    CircleEaseIn, CircleEaseOut, CircleEaseInOut,
    CubicEaseIn, CubicEaseOut, CubicEaseInOut,
    ElasticEaseIn, ElasticEaseOut, ElasticEaseInOut,
    ExpoEaseIn, ExpoEaseOut, ExpoEaseInOut,
    QuadEaseIn, QuadEaseOut, QuadEaseInOut,
    QuartEaseIn, QuartEaseOut, QuartEaseInOut,
    QuintEaseIn, QuintEaseOut, QuintEaseInOut,
    SineEaseIn, SineEaseOut, SineEaseInOut,
    StrongEaseIn, StrongEaseOut, StrongEaseInOut,
}

/// <summary>The axes of a vector that an animation may change.</summary>
[Flags]
public enum AxisConstraint { None = 0, X = 2, Y = 4, Z = 8, W = 16 }
