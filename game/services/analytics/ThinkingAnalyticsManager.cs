/*
 * Turns what happens in the game into named events with flat properties. Each method shapes its
 * arguments and passes them to AnalyticsLog, which adds the shared properties and appends a line
 * to a local file; a file error there drops the event with a warning. CardName, TaskName and Tally
 * give ids and totals the same form wherever they appear. Some calls depend on timing: a task's
 * index must have advanced before its completion is reported, and the game-over event reads the
 * play-time counter.
 */
using static Daywage.Game.CloudSaveManager.SaveData;

namespace Daywage.Game;

/// <summary>One operation for each event that the game reports. None of them fails towards its caller.</summary>
public sealed partial class ThinkingAnalyticsManager : Singleton<ThinkingAnalyticsManager>
{
    /// <summary>
    /// Holds 0 once the first activation has been reported; until then the read falls back to 1.
    /// </summary>
    private const string FirstActiveKey = "firstActive";

    private static AnalyticsLog Sink => AnalyticsLog.Instance;

    public void OnUploadEventNpcClick(string npcId) => Sink.Track("npc_click", ("npcId", npcId));

    /// <summary>
    /// A guide arrow without an npcConfig is still reported, with an empty npc_id. An open guide
    /// gives "start", a closed one "complete".
    /// </summary>
    public void OnUploadEventNpcGuideChange(string index, GuideConfigData.GuideArrowConfig guideArrowConfig, bool open) => Sink.Track(
        "npc_guide", ("npc_id", guideArrowConfig.npcConfig?.npcId ?? ""), ("guide_id", index),
        ("guide_state", open ? "start" : "complete"));

    /// <summary>
    /// The goal is sent as a full fraction, so 300 becomes 300/300, the form that
    /// OnCalAchievementData also uses.
    /// </summary>
    public void OnUploadEventAchievementComplete(string name, int process, int getHonor) =>
        Sink.Track("achievement_complete", ("name", name), ("process", $"{process}/{process}"), ("gethonor", getHonor));

    /// <summary>
    /// The repeat property is the card's strengthen flag at the time of the call, so update the
    /// flag before reporting.
    /// </summary>
    public void OnUploadEventGetGift(WardrobeData wardrobeData) => Sink.Track(
        "get_gift",
        ("gift_id", CardName(wardrobeData)),
        ("consume_honor", GameController.Instance.drawUnitPrice),
        ("repeat", wardrobeData.strengthen));

    public void OnUploadEventUseItem(string id) => Sink.Track("use_item", ("item_id", id));

    /// <summary>
    /// Takes the index as it stands, so an NPC at index 0 reports its task0.
    /// </summary>
    public void OnUploadEventTaskAccess(string npcId) =>
        Sink.Track("task_access", ("npc_id", npcId),
            ("task_id", TaskName(npcId, NpcDataManager.Instance.OnGetNpcTaskData(npcId).atTaskIndex)));

    /// <summary>Call after the task index has advanced.</summary>
    public void OnUploadEventTaskComplete(NpcTaskData npcTaskData, TaskConfig taskConfig)
    {
        // Without an item reward the list is empty and rewardItem is not read.
        var items = taskConfig.isRewardItem ? taskConfig.rewardItem : [];
        // Money is put in front even when it is 0, so the reward has that key in each event. Items
        // with the same ID are added together: 2 and 1 of one ID give 3.
        var reward = Tally(items.Select(item => ($"item_{item.bagItemConfig.ID}", item.itemCount))
            .Prepend(("money", taskConfig.isRewardMoney ? taskConfig.rewardMoneyCount : 0)));
        // The index already points to the next task, so 3 here names task2, the same id that was
        // sent when that task was accessed.
        var task = TaskName(npcTaskData.npcId, npcTaskData.atTaskIndex - 1);
        Sink.Track("task_complete", ("npc_id", npcTaskData.npcId), ("task_id", task), ("reward", reward));
    }

    public void OnUploadEventFacilityTrigger(string name, int consumeMoney) =>
        Sink.Track("facility_trigger", ("facility_name", name), ("consume_money", consumeMoney));

    /// <summary>
    /// The sign goes into type and the size into value: -30 gives "consume" and 30. A value of 0
    /// also counts as "consume".
    /// </summary>
    public void OnUploadEventMoneyChange(string name, int value) => Sink.Track(
        "money_change",
        ("reason", name),
        ("days_remaining", OnGetDaysRemaining()),
        ("type", value > 0 ? "get" : "consume"),
        ("value", Math.Abs(value)));

    /// <summary>
    /// Play time is sent in minutes, so 90 seconds give 1.5. Report before counting starts again,
    /// since a start reloads _inGameTime from the preference.
    /// </summary>
    public void OnUploadEventGameOver(bool isDeath, int getMoney, int thumb, bool isGiveUp) => Sink.Track(
        "ingame_over",
        ("ingametime", _inGameTime / 60f),
        ("isdeath", isDeath),
        ("getmoney", getMoney),
        ("thumb_count", thumb),
        ("days_remaining", OnGetDaysRemaining()),
        ("isgiveup", isGiveUp));

    /// <summary>
    /// The flag is sent inverted: isJob false gives part_time_job true.
    /// </summary>
    public void OnUploadEventJobAccess(string jobId, bool isJob) => Sink.Track("job_access", ("job_id", jobId), ("part_time_job", !isJob));

    public void OnUploadEventGoCity(bool iscontinue) => Sink.Track("go_city", ("iscontinue", iscontinue));

    /// <param name="rewardDatas">The rows of the reward window; null when it gave no items.</param>
    public void OnUploadEventJobComplete(JobGameConfig jobGameConfig, int pay, List<RewardWindow.RewardData>? rewardDatas, bool isJob) =>
        Sink.Track(
            "job_complete",
            ("job_id", jobGameConfig.jobID),
            ("pay_count", pay),
            ("consume_happiness", jobGameConfig.needHappiness),
            ("thumb_count", jobGameConfig.thumb),
            ("get_itemdata", Tally(rewardDatas?.Select(row => (row.itemId, row.count)) ?? [])),
            ("part_time_job", !isJob));

    public void OnUploadEventForceGuideFinish() => Sink.Track("forceguide_finish", ("forceguide_finish", true));

    public void OnUploadEventFirstActive()
    {
        // The read must come before the write of 0 below, or the first activation would be
        // reported as a later one.
        Sink.Track("app_on_active", ("first_active", Prefs.GetInt(FirstActiveKey, 1) == 1));
        Prefs.SetInt(FirstActiveKey, 0);
    }

    /// <summary>
    /// An advType outside the list of names, a negative one included, gives an empty adv_name and
    /// no exception.
    /// </summary>
    public void OnClickAdv(int advType, bool getResult) =>
        Sink.Track("click_adv", ("adv_name", AnalyticsNames.OfAd(advType)), ("get_result", getResult));

    /// <summary>
    /// Uses the same get_result key as click_adv, here for the reward, so only the event name tells
    /// the two apart.
    /// </summary>
    public void OnGetAdvRewards(int advType, bool getReward) =>
        Sink.Track("end_adv", ("adv_name", AnalyticsNames.OfAd(advType)), ("get_result", getReward));

    public void OnGetMapJump(string tarScene) => Sink.Track("map_move", ("map_destination", tarScene));

    public void OnGetHopeDelivery() => Sink.Track("order_food");

    /// <summary>
    /// Tutorial steps use two numbers each: 2 is the second step being shown and 3 its being done.
    /// Day two of the first run is 1002, and titles begin at 2001.
    /// </summary>
    public void OnForceGuideIn(int index) => Sink.Track("game_guide", ("guide_name", AnalyticsNames.OfGuide(index)));

    public void OnBuyACar(string name) => Sink.Track("purchase_car", ("car_name", name));

    public void OnDrawCard(string name) => Sink.Track("drawCard", ("box_type", name));

    /// <summary>
    /// The level is sent as text, so 3 is logged as "3".
    /// </summary>
    public void OnCardEquip(string name, int curlevel) => Sink.Track("equip_effect", ("name", name), ("level", $"{curlevel}"));

    /// <summary>
    /// Used by both get_gift and the profile's wardrobe_data, so a card has the same id in each.
    /// </summary>
    private static string CardName(WardrobeData card) => $"{card.clothingType}_{card.id}";

    /// <summary>
    /// Access, completion and the settlement list share this form; changing it would break the
    /// match between them.
    /// </summary>
    private static string TaskName(string npcId, int index) => $"{npcId}_task{index}";

    /// <summary>
    /// Sums before building the dictionary, because ToDictionary throws on a repeated key. Rows a
    /// 2, b 1 and a 3 give a 5 and b 1; no rows give an empty dictionary.
    /// </summary>
    private static Dictionary<string, int> Tally(IEnumerable<(string Id, int Count)> entries) =>
        entries.AggregateBy(entry => entry.Id, 0, (sum, entry) => sum + entry.Count).ToDictionary();
}
