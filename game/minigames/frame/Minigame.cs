namespace Daywage.Game;

/// <summary>What sets one of the ten games apart in the frame that they share.</summary>
/// <param name="Number">A day job's type, or a part-time job's index.</param>
public sealed record Minigame(bool IsJob, int Number, SceneName Scene, int ShowEvent, string GiftEffect, SceneName ReturnScene)
{
    public const int Levels = 3;

    public static readonly Minigame
        ChopTree = new(true, 0, SceneName.砍树, EventDefine.UI_SHOW_CHOPTREE, EffectId.ChopTree, SceneName.主街道),
        CountPoultry = new(true, 1, SceneName.数鸡, EventDefine.UI_SHOW_COUNTPOULTRY, EffectId.CountPoultry, SceneName.主街道),
        Factory = new(true, 2, SceneName.工厂分拣, EventDefine.UI_SHOW_FACTORYPANEL, EffectId.Factory, SceneName.主街道),
        Dock = new(true, 3, SceneName.棒槌码头, EventDefine.UI_SHOW_PIC, EffectId.Dock, SceneName.主街道),
        Skewers = new(false, 0, SceneName.烧烤摊, EventDefine.UI_SHOW_SKEWERPANELS, EffectId.Skewers, SceneName.后巷),
        FoodDelivery = new(false, 1, SceneName.送外卖, EventDefine.UI_SHOW_FOODDELIVERYPANEL, EffectId.FoodDelivery, SceneName.主街道),
        Ukulele = new(false, 2, SceneName.弹吉他, EventDefine.UI_SHOW_UKULELEPANEL, EffectId.Ukulele, SceneName.主街道),
        Waiter = new(false, 3, SceneName.传菜, EventDefine.UI_SHOW_WAITERPANEL, EffectId.Waiter, SceneName.餐厅前台),
        Fishing = new(false, 4, SceneName.捞鱼, EventDefine.UI_SHOW_FISHINGPANEL, EffectId.Fishing, SceneName.公园),
        Billiards = new(false, 5, SceneName.桌球, EventDefine.UI_SHOW_BILLIARDSPANEL, EffectId.Billiards, SceneName.利民百货);

    /// <summary>The panels of all the games.</summary>
    public static IEnumerable<IMinigamePanel> Panels => UiManager.instance.Panels.Values.OfType<IMinigamePanel>();

    /// <summary>The accepted job's id or, when there is none, this job's id at the developer's level.</summary>
    public string JobId(string accepted, JobGameConfig.JobLevel fallback) => accepted != "" ? accepted : $"{Number * Levels + (int)fallback}";

    /// <summary>The configuration of the shift being worked. A part-time job gets a passing one, made from its own.</summary>
    public JobGameConfig Shift() => IsJob
        ? GameDataManager.Instance.OnGetJobGameConfig(
            JobId(SaveManager.Instance.saveDataInGame.jobData.atJobID, GameController.Instance.baseController.gameDiffcues))
        : GameDataManager.Instance.OnGetPartTimeConfig(Number).ToShift($"{Number}");

    /// <summary>Hands a finished shift over to be paid.</summary>
    public void Complete(JobGameConfig shift, int money) => GameManager.instance.OnJobCompleteDeal(
        shift, money, IsJob, ReturnScene, IsJob ? null : GameDataManager.Instance.OnGetPartTimeConfig(Number).OnGetLocailzationName());
}
