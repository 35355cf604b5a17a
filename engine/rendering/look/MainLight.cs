namespace Daywage.Engine.Rendering;

/// <summary>The sun or the moon over a set. While one is enabled, the world's ambient light is scaled by its intensity.</summary>
public sealed class MainLight : Component
{
    private static MainLight? s_shining;

    public float Intensity
    {
        get;
        set
        {
            field = value;
            if (s_shining == this)
            {
                Lighting.Sun = value;
            }
        }
    } = 1;

    protected override void OnEnabled()
    {
        s_shining = this;
        Lighting.Sun = Intensity;
    }

    protected override void OnDisabled()
    {
        if (s_shining == this)
        {
            (s_shining, Lighting.Sun) = (null, 1);
        }
    }
}
