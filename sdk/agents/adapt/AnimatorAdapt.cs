using Daywage.Engine.Figures;

namespace Daywage.Sdk.Agents;

/// <summary>The clip that a node plays when the screen takes an orientation.</summary>
public sealed class AnimatorAdaptConfig
{
    /// <summary>Empty plays nothing.</summary>
    public string animName = "";
}

/// <summary>Plays one clip of its node's player for a wide screen and another for a tall one.</summary>
public sealed class AnimatorAdapt : AdaptBase<AnimatorAdaptConfig, ClipPlayer>
{
    public override void CopyProperty(AnimatorAdaptConfig config) { }

    protected override void Apply(AnimatorAdaptConfig config)
    {
        if (!string.IsNullOrEmpty(config.animName))
        {
            Adapted.Play(config.animName);
        }
    }
}
