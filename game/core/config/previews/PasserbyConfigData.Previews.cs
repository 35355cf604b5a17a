using System.Globalization;

namespace Daywage.Game;

// Where the passers-by go, for the designers (`./dev config scenes`).
public sealed partial class PasserbyConfigData
{
    /// <summary>
    /// For each scene, in the order the routines first name it: how many routine slots may lead there, and which kinds of
    /// passer-by have such a slot. Each scene is also logged.
    /// </summary>
    public List<string> CheckScene()
    {
        var uses = new OrderedDictionary<string, ScenePasserbyData>();
        foreach (var kind in passerbyConfigs)
        {
            foreach (var scene in kind.pathDatas.SelectMany(slot => slot.sceneWeights).Select(weight => $"{weight.sceneName}"))
            {
                if (!uses.TryGetValue(scene, out var use))
                {
                    uses[scene] = use = new ScenePasserbyData();
                }

                use.count++;
                if (!use.passerbyName.Contains(kind.name))
                {
                    use.passerbyName.Add(kind.name);
                }
            }
        }

        var lines = uses.Select(use => string.Format(CultureInfo.InvariantCulture, "{0}--次数:{1}--涉及路人{2}", use.Key, use.Value.count,
            string.Concat(use.Value.passerbyName.Select(name => "-" + name)))).ToList();
        lines.ForEach(Log.Info);
        return lines;
    }

    /// <summary>How many routine slots lead to one scene, and whose.</summary>
    public sealed class ScenePasserbyData
    {
        public int count;
        public List<string> passerbyName = [];
    }
}
