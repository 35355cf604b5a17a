/*
 * Makes the random draws of SceneManager: a place to stand in a scene, by the weights of its
 * areas, and the kinds of job on offer for a day, which stay in the save data until the next draw.
 */
namespace Daywage.Game;

public partial class SceneManager
{
    private const int JobsPerDay = 2;

    public Vector3 OnRandomAreaPos(SceneName targetScene, List<AreaGizmo> inSideAreaGizmos, List<AreaGizmo> outSideAreaGizmos)
    {
        int index = GetAreaWeightIndex(targetScene, out bool isInside);
        return (isInside ? inSideAreaGizmos : outSideAreaGizmos)[index].OnRandomPos();
    }

    public Vector3 OnRandomAreaPos(SceneName targetScene)
    {
        var scene = sandboxScenes[targetScene];
        return OnRandomAreaPos(targetScene, scene.inSideAreaGizmos, scene.outSideAreaGizmos);
    }

    public int GetAreaWeightIndex(SceneName sceneName, out bool isInside)
    {
        var areas = GameManager.instance.sceneWeight[sceneName].thisTargetWeights;
        int index = WeightedPick.Index(areas, area => area.mainWeight);
        // With an inSideWeight of 30, a roll of 29 is inside and a roll of 30 is outside.
        isInside = Rand.Range(1, 101) < areas[index].inSideWeight;
        return index;
    }

    public void OnLoadTodayJob()
    {
        if (SaveManager.Instance.saveDataInGame.jobData.todayType.Count == 0)
        {
            OnSetNewDayJob();
        }
    }

    public void OnSetNewDayJob()
    {
        var today = SaveManager.Instance.saveDataInGame.jobData.todayType;
        today.Clear();
        // Stores the enum's number as text, so renumbering JobGameName would change what existing
        // saves mean.
        today.AddRange(DrawJobs().Select(job => job.ToString("D")));
        SaveManager.Instance.OnSaveDataInGame();
    }

    /// <summary>The kinds of job on offer for one day, in order. Counting poultry is never among them.</summary>
    public static List<JobGameName> DrawJobs()
    {
        List<JobGameName> candidates = [JobGameName.伐木工, JobGameName.工厂分类, JobGameName.码头卸货员];
        // Removing, rather than picking, keeps the order of the list above: with 工厂分类 removed, 伐木工
        // still comes before 码头卸货员.
        while (candidates.Count > JobsPerDay)
        {
            candidates.Remove(Rand.Pick(candidates));
        }

        return candidates;
    }
}
