using PlayerData = Daywage.Game.SaveManager.SaveDataInGame.PlayerData;

namespace Daywage.Game;

/// <summary>One goal row of a title: the money to earn, or all its other goals together.</summary>
public sealed class TitleCondition : Component
{
    public ConditionType conditionType;
    public Color confirmColor = Color.White;
    public Color notColor = Color.White;
    public Color normalColor = Color.White;
    private Node confirm = null!;
    private Image box = null!;
    private Label content = null!;
    private Label count = null!;
    private bool _isBound;

    /// <summary>Which of a title's goals the row shows.</summary>
    public enum ConditionType { Money, Other }

    /// <summary>Fills the row for a title, or hides it for none.</summary>
    public void Init(PlayerTargetConfig? config, PlayerData player)
    {
        Bind();
        Node.Active = config != null && conditionType switch
        {
            ConditionType.Money => config.targetMoney > 0 && UpdateMoney(config, player),
            ConditionType.Other => config.targetItems.Count > 0 && UpdateOther(config, player),
            _ => false,
        };
    }

    private bool UpdateMoney(PlayerTargetConfig config, PlayerData player)
    {
        bool met = TitleGoals.MoneyMet(config, player);
        content.Text = Texts.Ui(UiText.EarnGoal, CommonTool.FormatNumber(config.targetMoney));
        count.Node.Active = !met;
        count.Text = $"  ({CommonTool.FormatNumber(player.sumMoney)}/{CommonTool.FormatNumber(config.targetMoney)})";
        Paint(met);
        return true;
    }

    private bool UpdateOther(PlayerTargetConfig config, PlayerData player)
    {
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
