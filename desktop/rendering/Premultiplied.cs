namespace Daywage.Desktop.Rendering;

/// <summary>Packs colours the way the blend function expects them.</summary>
internal static class Premultiplied
{
    /// <param name="additive">Adds the colour to what is there and hides none of it.</param>
    public static uint Pack(Color color, bool additive = false)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        var scaled = new Vector4(color.R * alpha, color.G * alpha, color.B * alpha, additive ? 0 : alpha);
        var bytes = Vector4.Clamp(scaled, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
