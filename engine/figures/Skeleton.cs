using Daywage.Engine.Content;

namespace Daywage.Engine.Figures;

/// <summary>
/// The bones, slots, skins and animations that all figures of a kind share, gathered from the files of `content/figures/{name}/`.
/// Lengths are SVG units with y down, and angles are degrees clockwise.
/// </summary>
public sealed class Skeleton
{
    private const string Folder = "figures";
    private static readonly Dictionary<string, Skeleton> Loaded = [];

    private readonly OrderedDictionary<string, Animation> _animations = [];
    private readonly OrderedDictionary<string, Skin> _skins = [];
    private readonly Dictionary<string, Skin> _recoloured = [];

    internal Skeleton(string name, IReadOnlyList<DataMap> files)
    {
        Name = name;
        foreach (var file in files)
        {
            Words.Only(file, "bones", "slots", "colors", "skins", "poses", "animations", "ambient", "shadow");
        }

        Colors = Words.Gather(files, "colors").ToDictionary(entry => entry.Key, entry => ReadColor(entry.Value));
        ReadBones(Words.Gather(files, "bones"));
        ReadSlots(Words.Gather(files, "slots"));
        var skins = Words.Gather(files, "skins");
        foreach (var (key, entry) in skins)
        {
            _skins[key] = new Skin(key, Words.Inherit(entry, skins), this);
        }

        var animations = Words.Gather(files, "animations");
        var models = new Dictionary<string, Data>(Words.Gather(files, "poses").Concat(animations));
        foreach (var (key, entry) in animations)
        {
            _animations[key] = new Animation(key, Words.Inherit(entry, models), this);
        }

        Ambient = files[0]["ambient"] is { } ambient ? new Animation("ambient", ambient.AsMap, this) : null;
        ShadowWidth = Words.Number(files[0]["shadow"], 0);
        ShadowBone = Bones.FindIndex(bone => bone.Name == "shadow");
    }

    /// <summary>The name of every skeleton in the content.</summary>
    public static IEnumerable<string> Names => ContentFolder.List(Folder, "skeleton.yaml").Select(file => file.Split('/')[1]);

    public string Name { get; }

    public IReadOnlyList<Animation> Animations => _animations.Values;

    public IReadOnlyList<Skin> Skins => _skins.Values;

    /// <summary>Parents come before their children.</summary>
    internal List<Bone> Bones { get; } = [];

    /// <summary>From back to front. An unflipped one reads the same way round whichever way the figure faces.</summary>
    internal List<(string Name, int Bone, Attachment? Attachment, bool Unflipped)> Slots { get; } = [];

    /// <summary>Swatches beside those of the palette, and the values of colours that no worn skin sets.</summary>
    internal Dictionary<string, string> Colors { get; } = [];

    internal Pose Pose => field ??= new Pose(this);

    /// <summary>Loops for ever beneath the tracks; people blink by it.</summary>
    internal Animation? Ambient { get; }

    internal float ShadowWidth { get; }

    /// <summary>The bone whose scale stretches the shadow, or -1.</summary>
    internal int ShadowBone { get; }

    public static Skeleton Get(string name)
    {
        if (!Loaded.TryGetValue(name, out var skeleton))
        {
            var main = $"{Folder}/{name}/skeleton.yaml";
            var files = ContentFolder.List($"{Folder}/{name}").Where(file => file != main).Prepend(main);
            Loaded[name] = skeleton = new Skeleton(name, [.. files.Select(file => Data.Load(file).AsMap)]);
        }

        return skeleton;
    }

    public static Skeleton FromData(Data data) => Get(data.Text);

    public Animation? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    /// <summary>Finds a skin by name, which may be followed by colours of its own: "Coat/Apron#red#paper".</summary>
    public Skin? FindSkin(string name)
    {
        if (_skins.TryGetValue(name, out var skin) || _recoloured.TryGetValue(name, out skin))
        {
            return skin;
        }

        var words = name.Split('#');
        var colors = words[1..];
        return _skins.TryGetValue(words[0], out skin) && colors.Length <= skin.Colors.Length && colors.All(IsColor)
            ? _recoloured[name] = new Skin(name, skin, colors)
            : null;
    }

    /// <summary>Loads every picture that a slot, skin or animation names, and describes those that fail.</summary>
    public IEnumerable<string> BrokenPictures()
    {
        var bare = new Outfit(this, []);
        var movements = Ambient == null ? Animations : [Ambient, .. Animations];
        return bare.Slots.OfType<Attachment>().Concat(movements.SelectMany(animation => animation.Attachments)).Select(bare.ProblemWith)
            .Concat(Skins.SelectMany(skin => skin.Attachments.Select(worn => new Outfit(this, [skin]).ProblemWith(worn.Attachment))))
            .OfType<string>();
    }

    internal string ReadColor(Data data) => IsColor(data.Text) ? data.Text : throw data.Source.Error($"unknown colour '{data.Text}'");

    internal int BoneIndex(string name, Source source) =>
        Bones.FindIndex(bone => bone.Name == name) is >= 0 and var index ? index : throw source.Error($"'{Name}' has no bone '{name}'");

    internal int SlotIndex(string name, Source source) =>
        Slots.FindIndex(slot => slot.Name == name) is >= 0 and var index ? index : throw source.Error($"'{Name}' has no slot '{name}'");

    private bool IsColor(string name) => Colors.ContainsKey(name) || Palette.TryGet(name, out _);

    private void ReadBones(OrderedDictionary<string, Data> entries)
    {
        foreach (var (name, entry) in entries)
        {
            var bone = Words.Only(entry, "on", "at", "turn", "level");
            var parent = bone["on"] is { } on ? BoneIndex(on.Text, on.Source) : -1;
            Bones.Add(new Bone(name, parent, Words.Point(bone["at"]), Words.Number(bone["turn"], 0), bone["level"]?.Text == "true"));
        }
    }

    private void ReadSlots(OrderedDictionary<string, Data> entries)
    {
        foreach (var (name, entry) in entries)
        {
            var slot = Words.Only(entry, "on", "show", "after", "unflipped");
            var place = slot["after"] is { } after ? SlotIndex(after.Text, after.Source) + 1 : Slots.Count;
            var attachment = slot["show"] is { } show ? Attachment.Read(show) : null;
            Slots.Insert(place, (name, BoneIndex(Words.Need(slot, "on").Text, slot.Source), attachment, slot["unflipped"]?.Text == "true"));
        }
    }
}
