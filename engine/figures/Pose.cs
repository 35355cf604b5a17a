namespace Daywage.Engine.Figures;

/// <summary>Works out where a skeleton's bones are and what its slots show. One is shared by all figures of a skeleton.</summary>
internal sealed class Pose(Skeleton skeleton)
{
    private const int Stride = (int)BoneChannel.Count;

    private readonly float[] _channels = new float[skeleton.Bones.Count * Stride];

    /// <summary>From each bone's space to the figure's.</summary>
    public Matrix3x2[] Bones { get; } = new Matrix3x2[skeleton.Bones.Count];

    public Attachment?[] Slots { get; } = new Attachment?[skeleton.Slots.Count];

    public void Strike(Outfit outfit, Track[] tracks, float ambientSeconds)
    {
        for (var i = 0; i < _channels.Length; i++)
        {
            _channels[i] = (BoneChannel)(i % Stride) is BoneChannel.ScaleX or BoneChannel.ScaleY ? 1 : 0;
        }

        outfit.Slots.CopyTo(Slots, 0);
        if (skeleton.Ambient is { } ambient)
        {
            var share = ambientSeconds / ambient.Duration % 1;
            ambient.Move(_channels, share);
            ambient.Show(Slots, share);
        }

        foreach (var track in tracks)
        {
            track.Move(_channels);
            track.Show(Slots);
        }

        for (var i = 0; i < Bones.Length; i++)
        {
            Bones[i] = Place(skeleton.Bones[i], _channels.AsSpan(i * Stride, Stride));
        }
    }

    private Matrix3x2 Place(Bone bone, ReadOnlySpan<float> channels)
    {
        var parent = bone.Parent < 0 ? Matrix3x2.Identity : Bones[bone.Parent];
        var at = bone.At + new Vector2(channels[(int)BoneChannel.X], channels[(int)BoneChannel.Y]);
        var local = Matrix3x2.CreateScale(channels[(int)BoneChannel.ScaleX], channels[(int)BoneChannel.ScaleY])
            * Matrix3x2.CreateRotation(float.DegreesToRadians(bone.Turn + channels[(int)BoneChannel.Turn]));
        local.Translation = bone.Level ? at + parent.Translation + Swing(bone.At, parent) : at;
        return bone.Level ? local : local * parent;
    }

    private static Vector2 Swing(Vector2 rest, Matrix3x2 parent) => Vector2.TransformNormal(rest, parent) - rest;
}

/// <summary>A joint at rest. A level one follows its parent's position but not its turn, as a foot or a held cup does.</summary>
internal readonly record struct Bone(string Name, int Parent, Vector2 At, float Turn, bool Level);
