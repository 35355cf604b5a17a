/*
 * Asks what becomes of a dead player and passes the answer to one of two callbacks given to
 * OnShow. The first button accepts death; the second plays an ad and revives only through its
 * reward callback. Either way the window hides last, and a null callback merely closes it.
 */
namespace Daywage.Game;

/// <summary>Offers a dead player the end of the run or, once in each run, a revival for an ad. The back key does not close it.</summary>
public sealed class RebornWindow : Panel<RebornWindow>
{
    private const string Buttons = "LeftAxis/Content/Buttons";

    private Node _leftAxis = null!;
    private Button _adsRelivebtn = null!;
    private Action? _onRelive;
    private Action? _onDeath;

    public void OnShow(Action? reliveCall, Action? deathCall)
    {
        SoundManager.instance.Play(SoundId.WindowOpen);
        SetShown(true);
        _leftAxis.Pop();
        (_onRelive, _onDeath) = (reliveCall, deathCall);
        // Read at each showing, so the ad button stays hidden once a revival in this run has been
        // recorded.
        bool canRevive = !SaveManager.Instance.saveDataInGame.usedRelive;
        _adsRelivebtn.Node.Active = canRevive;
        LabelAt("LeftAxis/Content/text").Key = canRevive ? "reborn.offer" : "reborn.spent";
    }

    public void OnGetAdsReward()
    {
        _onRelive?.Invoke();
        // Set before the save, so that the spent revival is stored with the run.
        SaveManager.Instance.saveDataInGame.usedRelive = true;
        SaveManager.Instance.OnSaveDataInGame();
        OnHide();
    }

    protected override void Bind()
    {
        _leftAxis = _myTransform.Child("LeftAxis");
        _myTransform.Child<Button>($"{Buttons}/01").SetListener(AcceptDeath);
        _adsRelivebtn = _myTransform.Child<Button>($"{Buttons}/02");
        _adsRelivebtn.SetListener(() => RewardedAd.Watch(adType: null, OnGetAdsReward));
    }

    private void AcceptDeath()
    {
        _onDeath?.Invoke();
        OnHide();
    }
}
