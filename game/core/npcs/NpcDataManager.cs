using static Daywage.Game.CloudSaveManager.SaveData;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

/// <summary>Knows each NPC's active states, task progress and live objects. The records it holds are the saves' own.</summary>
public sealed partial class NpcDataManager : Singleton<NpcDataManager>
{
    private Dictionary<string, NpcState> _npcStateDic = [];
    private Dictionary<string, NpcTaskData> _npcTaskDatas = [];

    /// <summary>Call whenever either save has been replaced.</summary>
    public void Init()
    {
        var account = CloudSaveManager.instance.saveData;
        _npcStateDic = SaveManager.Instance.saveDataInGame.npcStates.ToDictionary(state => state.nPcid);
        _npcTaskDatas = account.npcTaskDatas.ToDictionary(tasks => tasks.npcId);
        // An account may carry flags for part-time jobs that this build no longer has; those are skipped.
        var jobs = GameController.Instance.partTimeConfigData.partTimeConfigs.Count;
        for (var i = 0; i < Math.Min(account.partTimeOpen.Count, jobs); i++)
        {
            OnSetNPCState(GameDataManager.Instance.OnGetPartTimeConfig(i).partNpcStateConfig, account.partTimeOpen[i]);
        }
    }

    public void OnSetNPCState(NpcStateConfig? npcStateConfig, bool value)
    {
        if (npcStateConfig == null)
        {
            return;
        }

        var activation = _npcStateDic[npcStateConfig.belongNpcConfig.npcId].activation;
        if (!value)
        {
            activation.RemoveAll(id => id == npcStateConfig.id);
        }
        else if (!activation.Contains(npcStateConfig.id))
        {
            activation.Add(npcStateConfig.id);
        }

        MainPanel.Instance.OnUpdateAtNpcState();
        SaveManager.Instance.OnSaveDataInGame();
    }

    public void OnUnLockPartTime(PartTimeConfig partTimeConfig)
    {
        CloudSaveManager.instance.saveData.partTimeOpen[partTimeConfig.index] = true;
        OnSetNPCState(partTimeConfig.partNpcStateConfig, true);
        CloudSaveManager.instance.OnUpLoadDataForce(null, checkDui: true);
    }

    public void OnNextTask(string npcId)
    {
        var tasks = _npcTaskDatas[npcId];
        tasks.atTaskIndex = Math.Min(tasks.atTaskIndex + 1, tasks.maxTaskCount);
        CloudSaveManager.instance.OnUpLoadDataForce(null, checkDui: true);
    }

    /// <summary>Only an NPC with tasks has such a record.</summary>
    public NpcTaskData OnGetNpcTaskData(string npcId) => _npcTaskDatas[npcId];

    /// <summary>Null for an NPC whose states never change.</summary>
    public NpcState? OnGetNpcState(string id) => _npcStateDic.GetValueOrDefault(id);
}
