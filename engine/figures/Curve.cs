using Daywage.Engine.Content;

namespace Daywage.Engine.Figures;

/// <summary>A number that changes smoothly over an animation and never overshoots its keys.</summary>
public sealed class Curve
{
    private readonly Keys<float> _keys;
    private readonly float[] _slopes;

    public Curve(Data data)
    {
        _keys = new Keys<float>(data, word => Words.Number(word, data.Source));
        _slopes = new float[_keys.Values.Length];
        var last = _slopes.Length - 1;
        for (var i = 1; i < last; i++)
        {
            _slopes[i] = Blend(Gradient(i - 1), Gradient(i));
        }

        if (last > 0 && _keys.Values[0] == _keys.Values[last])
        {
            // A curve that ends where it began is probably looped, so it passes through the seam without a kink.
            _slopes[0] = _slopes[last] = Blend(Gradient(last - 1), Gradient(0));
        }
    }

    /// <summary>The value at a share (0..1) of the animation's length.</summary>
    public float At(float share)
    {
        var i = _keys.IndexAt(ref share);
        var (times, values) = (_keys.Times, _keys.Values);
        if (i == values.Length - 1 || share <= times[i])
        {
            return values[i];
        }

        var span = times[i + 1] - times[i];
        var t = (share - times[i]) / span;
        var bow = t * (1 - t) * ((1 - t) * _slopes[i] - t * _slopes[i + 1]) * span;
        return float.Lerp(values[i], values[i + 1], t * t * (3 - 2 * t)) + bow;
    }

    private static float Blend(float before, float after) => before * after > 0 ? 2 * before * after / (before + after) : 0;

    private float Gradient(int i) => (_keys.Values[i + 1] - _keys.Values[i]) / (_keys.Times[i + 1] - _keys.Times[i]);
}
