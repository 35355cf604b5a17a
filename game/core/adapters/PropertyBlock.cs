namespace Daywage.Game;

/// <summary>Overrides one colour and one number of its node's visual, each named as the visual's member, before every frame is drawn.</summary>
public sealed class PropertyBlock : Component
{
    public bool isColor;
    public ColorModify colorModify = new();
    public FloatModify floatModify = new();

    private Visual? renderer;

    public Visual? GetRenderer => renderer ??= Node.Get<Visual>();

    protected override void LateStep()
    {
        Override(colorModify.name, colorModify.value);
        Override(floatModify.name, floatModify.value);
    }

    private void Override<T>(string name, T value)
    {
        if (name != "" && GetRenderer?.GetType().GetProperty(name, typeof(T)) is { CanWrite: true } member)
        {
            member.SetValue(GetRenderer, value);
        }
    }

    public sealed class ColorModify
    {
        public string name = "";
        public Color value = Color.White;
    }

    public sealed class FloatModify
    {
        public string name = "";
        public float value;
    }
}
