namespace Daywage.Game;

/// <summary>The bath centre's front desk, which lets ticket holders through.</summary>
public sealed class BathCenterP1() : IndoorScene(SoundId.BathDesk)
{
    public override void OnRegisterEvent()
    {
        base.OnRegisterEvent();
        EventSystem.Register(EventDefine.ENTER_BATHCENTER_INSIDE, OnEnterBathcenter);
    }

    /// <param name="obj">The id of the attendant who was asked.</param>
    public void OnEnterBathcenter(object? obj)
    {
        if (BagWindow.Instance.OnGetItemCount(ItemId.BathTicket) <= 0)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NoBathTicket), 1);
            NpcDataManager.Instance.OnGetNpcs(obj as string ?? "")?.FirstOrDefault()?.OnUnActionCall();
            return;
        }

        SaveManager.Instance.saveDataInGame.playerData.lastWash = true;
        SimpleEventSystem.Publish(new UpdateTitleStateEvent());
        SceneManager.instance.OnJumpScene(FlashName.天潮水荟男汤门口);
    }
}

/// <summary>The bathing hall. The ticket is taken on the way out.</summary>
public sealed class BathCenterP2() : IndoorScene(SoundId.BathHall)
{
    public override void OnRegisterEvent()
    {
        base.OnRegisterEvent();
        EventSystem.Register(EventDefine.EXIT_BATHCENTER_INSIDE, Leave);
    }

    private static void Leave(object? _)
    {
        BagWindow.Instance.OnDecrease(ItemId.BathTicket, 1);
        SceneManager.instance.OnJumpScene(FlashName.天潮水荟男汤内部门口);
    }
}
