using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Every sound that the code can ask for has a clip, and whatever loops was written as a loop.</summary>
internal sealed class SoundCheck : IContentCheck
{
    private const string File = "content/config/sounds.yaml";

    public IEnumerable<string> Problems()
    {
        var list = SoundConfigData.Instance.soundConfigs;
        var silent =
            from name in typeof(SoundId).GetFields()
            let id = (int)name.GetRawConstantValue()!
            where id != SoundId.None && list.ElementAtOrDefault(id) is not { audioClips.Count: > 0 }
            select $"{File}: id {id} ({name.Name}) has no clip";
        var clicking =
            from entry in list
            from clip in entry.audioClips
            where (entry.isBgm || entry.isLoop) != clip.Loops
            select $"{File}: id {entry.id} and its clip '{clip.Name}' disagree on whether it loops";
        return silent.Concat(clicking);
    }
}
