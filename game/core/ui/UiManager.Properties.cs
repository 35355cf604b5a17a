namespace Daywage.Game;

public sealed partial class UiManager
{
    private const int LowHealth = 50;
    private const int LowMood = 55;
    private const int Hungry = 70;
    private const int HungerGuideArrow = 3;
    private const int MoodGuideArrow = 7;

    /// <summary>Hunger on waking below which a morning's shift would leave him starving before noon.</summary>
    private const int HungryMorning = 30;

    public void OnChangeProperty(PropertyName propertyName, int value, string? sprite, bool isChangeProperty = true)
    {
        if (value != 0 && isChangeProperty)
        {
            OnChangeProperty(propertyName, value);
        }
    }

    /// <summary>Changes health, hunger or mood within its bounds and sets off whatever follows from that, death included.</summary>
    public void OnChangeProperty(PropertyName propertyName, int value)
    {
        var player = PlayerData;
        if (value != 0 && !TryChange(player, propertyName, value))
        {
            return;
        }

        if (player.health == 0)
        {
            PlayerManager.Instance.OnDeath();
        }

        if (value != 0)
        {
            PropertyPanel.Instance.OnCheckHealthState(player);
            SaveManager.Instance.OnSaveDataInGame();
        }
    }

    /// <summary>False when the value already stands at the bound it is pushed against.</summary>
    private static bool TryMove(ref int current, int max, int change, ValueUi bar)
    {
        if (current == (change < 0 ? 0 : max))
        {
            return false;
        }

        // In long, as a change past the int range would turn a full bar empty.
        current = (int)Math.Clamp((long)current + change, 0, max);
        bar.OnSetValue(current);
        return true;
    }

    /// <summary>The hints that came due on the way to work or during a shift, opened once the HUD is back.</summary>
    private readonly List<int> _heldHints = [];

    /// <summary>From accepting a job until the HUD is back: its intro and start card are not to be covered.</summary>
    private bool _isAwayAtWork;

    /// <summary>
    /// Opens a hint once a property calls for it. Not while the tutorial leads: it sends the player one way at a time, to
    /// the places these hints name among them, and a hint due then opens at the next change after it. Not over a job's
    /// intro or play either: one due then waits for the HUD to come back.
    /// </summary>
    private void HintAt(bool isDue, int guideArrow)
    {
        if (!isDue || forceGuidePanel.isInGuide)
        {
            return;
        }

        if (_isAwayAtWork)
        {
            if (!_heldHints.Contains(guideArrow))
            {
                _heldHints.Add(guideArrow);
            }
        }
        else
        {
            EventSystem.Broadcast(EventDefine.OPEN_GUIDEARROW, guideArrow);
        }
    }

    /// <summary>Seconds that the morning's word on an empty stomach stays: two sentences to read.</summary>
    private const float MorningLineSeconds = 4;

    /// <summary>
    /// Called once he is up after a night in a bed. The hunger hint comes once for good; on a later morning a player who
    /// wakes hungry enough to starve before noon is told all the same, while no hint row tells him where to go.
    /// </summary>
    public void OnMorning()
    {
        var hints = CloudSaveManager.instance.saveData.guideArrow;
        if (!forceGuidePanel.isInGuide && PlayerData.starving <= HungryMorning && hints.ElementAtOrDefault(HungerGuideArrow) == TaskPanel.GuideDone)
        {
            // A passing line, not a box that stops his walk out; it waits for the morning's offer and its boxes, or it
            // would run out under them unread.
            var line = Texts.Get(LocationType.StaticUi, "morning.hungry");
            ShowOnceMorningRead(line);
        }
    }

    private void ShowOnceMorningRead(string line) =>
        AfterNoticesAndLines(() =>
        {
            if (PropertyPanel.Instance.IsOfferDue)
            {
                Tween.DelayUnscaled(LinesGoneLook, () => ShowOnceMorningRead(line));
            }
            else
            {
                OnShowNotification(line, MorningLineSeconds);
            }
        });

    /// <summary>Called as the player leaves for a job, before its mood is paid.</summary>
    public void OnLeaveForWork() => _isAwayAtWork = true;

    /// <summary>Once the HUD is up again in town, the hints held back open, unless the tutorial leads by then.</summary>
    private void OnHudBack()
    {
        if (!_isAwayAtWork || !MainPanel.Instance.isShow || SceneManager.instance.atSceneBase is not { sceneType: SceneType.Sandbox })
        {
            return;
        }

        _isAwayAtWork = false;
        var held = _heldHints.ToArray();
        _heldHints.Clear();
        var player = PlayerData;
        foreach (var guideArrow in held)
        {
            // Only one still called for: a shift's pay or a meal on the way may have mended it.
            HintAt(guideArrow == MoodGuideArrow ? player.happiness <= LowMood : player.starving <= Hungry, guideArrow);
        }
    }

    private bool TryChange(SaveManager.SaveDataInGame.PlayerData player, PropertyName property, int change)
    {
        var status = PropertyPanel.Instance;
        switch (property)
        {
            case PropertyName.心情值 when TryMove(ref player.happiness, player.maxHappiness, change, status.happinessUi):
                HintAt(player.happiness <= LowMood, MoodGuideArrow);
                return true;
            case PropertyName.饥饿值 when TryMove(ref player.starving, player.maxStarving, change, status.starvingUi):
                if (player.starving == 0)
                {
                    BuffWindow.Instance.OnAddBuff(BuffId.Starving);
                }
                else
                {
                    BuffWindow.Instance.OnDeleteBuff(BuffId.Starving);
                }

                HintAt(player.starving <= Hungry, HungerGuideArrow);
                return true;
            case PropertyName.健康值 when TryMove(ref player.health, player.maxHealth, change, status.healthUi):
                if (isLowHealth != (player.health <= LowHealth))
                {
                    isLowHealth = !isLowHealth;
                    PlayerManager.Instance.OnUpdateDifHealthAnimation(isLowHealth);
                }

                return true;
            default:
                return property is PropertyName.体力值 or PropertyName.钱 or PropertyName.奖牌;
        }
    }
}
