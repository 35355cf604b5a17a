namespace Daywage.Game;

/// <summary>The preset suits that people are dressed from.</summary>
[ConfigFile("skins", nameof(allPresetSkin))]
public sealed class SkinConfigData : ConfigSet<SkinConfigData>
{
    public List<PresetSkin> allPresetSkin = [];

    /// <summary>Spells out colour choices: "Coat/Tee#red|blue" stands for a red and a blue one.</summary>
    public override void OnUpdate()
    {
        foreach (var skins in allPresetSkin.SelectMany(preset => preset.Lists))
        {
            List<string> spelledOut = [.. skins.SelectMany(Alternatives)];
            skins.Clear();
            skins.AddRange(spelledOut);
        }
    }

    /// <summary>Logs every skin of a preset that the people's skeleton lacks.</summary>
    public void OnButtonCheck()
    {
        var skeleton = Skeleton.Get(SkinDataManager.SkeletonName);
        foreach (var preset in allPresetSkin)
        {
            foreach (var skin in preset.Lists.SelectMany(skins => skins).Where(skin => skin != "" && skeleton.FindSkin(skin) == null))
            {
                Log.Error($"皮肤丢失：{preset.name}-{skin}");
            }
        }
    }

    private static IEnumerable<string> Alternatives(string skin) => skin.Split('#')
        .Select(part => part.Split('|').AsEnumerable())
        .Aggregate((heads, tails) => heads.SelectMany(head => tails.Select(tail => $"{head}#{tail}")));

    /// <summary>The alternatives for each slot; "" among them leaves the slot bare.</summary>
    public sealed class PresetSkin
    {
        public string name = "";
        public List<string> hat = [];
        public List<string> hair = [];
        public List<string> face = [];
        public List<string> coat = [];
        public List<string> trousers = [];
        public List<string> swimSuits = [];

        internal List<string>[] Lists => [hat, hair, face, coat, trousers, swimSuits];
    }
}
