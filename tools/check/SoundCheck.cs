/*
 * Compares the sound list with those who use it, in three queries: the constants of SoundId, the
 * ids set on the town's components, and the loop flags of the entries against their clips. The
 * first two share HasClip and pass over SoundId.None.
 */
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Every sound that the code or the town can ask for has a clip, and whatever loops was written as a loop.</summary>
internal sealed class SoundCheck : IContentCheck
{
    private const string File = "content/config/sounds.yaml";

    public IEnumerable<string> Problems()
    {
        var list = SoundConfigData.Instance.soundConfigs;
        var named =
            from name in typeof(SoundId).GetFields()
            let id = (int)name.GetRawConstantValue()!
            where id != SoundId.None && !HasClip(list, id)
            select $"{File}: id {id} ({name.Name}) has no clip";
        var authored =
            from found in TownSounds()
            where found.Id != SoundId.None && !HasClip(list, found.Id)
            select found.Node.Fault($"plays sound {found.Id}, which {File} gives no clip").Message;
        // Either flag calls for a looping clip, so background music needs one even where isLoop is
        // unset.
        var clicking =
            from entry in list
            from clip in entry.audioClips
            where (entry.isBgm || entry.isLoop) != clip.Loops
            select $"{File}: id {entry.id} and its clip '{clip.Name}' disagree on whether it loops";
        // A door with the same missing sound for opening and closing gives one message twice,
        // hence Distinct.
        return named.Concat(authored.Distinct()).Concat(clicking);
    }

    /// <summary>
    /// An id is a position in the list: 5 means the sixth entry, whatever its id field says. A
    /// negative id or one past the end has no clip.
    /// </summary>
    private static bool HasClip(List<SoundConfigData.SoundConfig> list, int id) => list.ElementAtOrDefault(id) is { audioClips.Count: > 0 };

    /// <summary>The ids that the town's objects were given in their templates, active or not.</summary>
    private static IEnumerable<(Node Node, int Id)> TownSounds() =>
        from root in Stage.Roots
        from node in root.Descendants()
        from component in node.Components
        from id in SoundsOf(component)
        select (node, id);

    /// <summary>
    /// A component type that gains sound ids needs an arm here, or its sounds go unchecked.
    /// </summary>
    private static IEnumerable<int> SoundsOf(Component component) => component switch
    {
        DoorCollider door => [door.openSoundId, door.closeSoundId],
        NpcFacility facility => [facility.useSoundId, facility.passSoundId, .. facility.focusSounds.Select(sound => sound.id)],
        Npc npc => [npc.passSoundId, .. npc.focusSounds.Select(sound => sound.id)],
        _ => [],
    };
}
