namespace Daywage.Game;

public sealed partial class SaveManager
{
    /// <summary>
    /// A run that names a scene or a job this game does not have, as after an edit by hand or a save from another version, goes on
    /// from the main street or with no job; so does one left in a scene that a run cannot go on in, such as the outside of the home
    /// or a job's own without that job taken: a run goes on in the town's walkable scenes, or in a shift it was left in.
    /// Everything else in it stays as it was.
    /// </summary>
    private static void ForgetUnknownIds(SaveDataInGame run)
    {
        var player = run.playerData;
        var scenes = GameManager.instance.sceneWeight;
        var job = run.jobData;
        if (job.atJobID != "" && !GameDataManager.Instance.HasJob(job.atJobID))
        {
            Log.Error($"The run names job {job.atJobID}, which there is not; it goes on with no job.");
            (job.atJobID, job.isJobGaming) = ("", false);
        }

        // Before the world is set up, as for a look at a run alone, there is nothing to check the scene against.
        if (scenes.Count > 0 && !(scenes.ContainsKey(player.playerScene) && (InShift(run) || IsWalkable(player.playerScene))))
        {
            var named = player.playerScene == SceneNumbers.OutOfRange ? "a scene number out of range"
                : Enum.IsDefined(player.playerScene) ? $"scene {player.playerScene} ({(int)player.playerScene}), which a run cannot go on in"
                : $"scene {player.playerScene}, which there is not";
            Log.Error($"The run names {named}; it goes on from the main street.");
            player.playerScene = SceneName.主街道;
            player.playerPos = GameManager.instance.EntranceOf(SceneName.主街道) ?? player.playerPos;
        }
    }

    /// <summary>
    /// Whether the run was left in a shift, or on its way to one, that going on takes up again: a day job from its scene's show on,
    /// wherever the run was, as going on enters the job's own scene; a day job taken whose scene the run names, as between the
    /// hire window and that scene; and a part-time job taken today whose scene the run names, which only its pay leaves.
    /// </summary>
    private static bool InShift(SaveDataInGame run)
    {
        var (job, scene) = (run.jobData, run.playerData.playerScene);
        if (job.atJobID != "")
        {
            return job.isJobGaming || GameDataManager.Instance.OnGetJobGameConfig(job.atJobID).sceneName == scene;
        }

        return GameController.Instance.partTimeConfigData.partTimeConfigs.Any(
            partTime => partTime.sceneName == scene && run.partTimeDo.ElementAtOrDefault(partTime.index));
    }

    private static bool IsWalkable(SceneName scene) =>
        SceneTable.Entries.Any(entry => entry.Name == scene && entry.Type == SceneType.Sandbox);
}
