/*
 * Sends home the furniture the player was asked for, or refuses when the tip is hidden or no
 * furniture is set.
 */
namespace Daywage.Game;

/// <summary>A post box, from which the furniture that was asked for is sent home.</summary>
public sealed class NpcPostBoxes : Npc
{
    private const float MedalDelay = 5;

    public override void OnSelectedOrnoEvent(bool value) => AnswerIf(value, EventDefine.SEND_EXPRESS, OnSendExpress);

    public void OnSendExpress(object? msg)
    {
        if (!TaskPanel.Instance.furnitureTip.Active || TaskPanel.Instance.targetFurnitureConfig is not { } furniture)
        {
            Refuse(UiText.NothingToPost);
            // Nothing was sent, so the action is ended here before returning.
            OnUnActionCall();
            return;
        }

        CloudSaveManager.instance.saveData.addFurniture.atCount++;
        EventSystem.Broadcast(EventDefine.UPDATE_FURNITURE);
        GameTimerManager.Instance.OnRandomFurnitureTime();
        BagWindow.Instance.OnDecrease(furniture.bagItemConfig.ID, 1);
        // Counted in unscaled time, so the medal still comes after 5 seconds if game time is
        // slowed or stopped.
        Tween.DelayUnscaled(MedalDelay, () => PropertyPanel.Instance.OnAddMedal(furniture.getThumb));
    }
}
