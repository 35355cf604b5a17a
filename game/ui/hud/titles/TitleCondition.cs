/*
 * Shows whether one part of a title's goals is met, either the money or the rest taken together.
 * TitleWindow calls Init whenever it refreshes the details of a title less than two steps ahead,
 * and hides the row itself for those further on. Init looks up the title's config, and the
 * matching update method writes the text and paints the result that TitleGoals works out.
 */
using PlayerData = Daywage.Game.SaveManager.SaveDataInGame.PlayerData;

namespace Daywage.Game;

/// <summary>One goal row of a title: the money to earn, or all its other goals together.</summary>
public sealed class TitleCondition : Component
{
    /// <summary>
    /// Must be set before Init, which uses it to choose the goal to show.
    /// </summary>
    public ConditionType conditionType;
    public Color confirmColor = Color.White;
    public Color notColor = Color.White;
    public Color normalColor = Color.White;
    private Node confirm = null!;
    private Image box = null!;
    private Label content = null!;
    private Label count = null!;
    private PlayerTargetConfig? config;
    private bool _isBound;

    /// <summary>Which of a title's goals the row shows.</summary>
    public enum ConditionType { Money, Other }

    private static PlayerData Player => SaveManager.Instance.saveDataInGame.playerData;

    /// <summary>Fills the row for a title against the run's progress, or hides it when the title has no such goal.</summary>
    public void Init(PlayerTitle title)
    {
        Bind();
        config = GameDataManager.Instance.OnGetPlayerTargetData(title);
        // The goal test comes first in each arm, so a missing goal hides the row without touching
        // its texts; the update methods return true to show it.
        Node.Active = config is { } goals && conditionType switch
        {
            ConditionType.Money => goals.targetMoney > 0 && UpdateMoney(goals, Player),
            ConditionType.Other => goals.targetItems.Count > 0 && UpdateOther(goals, Player),
            _ => false,
        };
    }

    private bool UpdateMoney(PlayerTargetConfig config, PlayerData player)
    {
        bool met = TitleGoals.MoneyMet(config, player);
        content.Text = Texts.Ui(UiText.EarnGoal, CommonTool.FormatNumber(config.targetMoney));
        // The count is needed just while the goal is open: 300 earned of 1000 shows both numbers,
        // and at 1000 the tick replaces them.
        count.Node.Active = !met;
        count.Text = $"  ({CommonTool.FormatNumber(player.sumMoney)}/{CommonTool.FormatNumber(config.targetMoney)})";
        Paint(met);
        return true;
    }

    private bool UpdateOther(PlayerTargetConfig config, PlayerData player)
    {
        // One goal short leaves the whole row unmet: 3 sleeps of 3 with 4 works of 5 is not met.
        bool met = TitleGoals.OtherMet(config, player);
        count.Node.Active = false;
        content.Text = Texts.Ui(config.nameLocalizationTId);
        Paint(met);
        return true;
    }

    private void Paint(bool met)
    {
        confirm.Active = met;
        box.Color = met ? confirmColor : notColor;
        content.Color = count.Color = met ? normalColor : notColor;
    }

    private void Bind()
    {
        // Init runs on every refresh, so the child lookups are done once.
        if (_isBound)
        {
            return;
        }

        _isBound = true;
        confirm = Node.Child("box/confirm");
        box = Node.Child<Image>("box");
        content = Node.Child<Label>("content");
        count = Node.Child<Label>("count");
    }
}
