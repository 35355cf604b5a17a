/*
 * Animates an upgrade that StoreWindow.Upgrade has already written to the card, so curLevel and
 * curNum hold the new values throughout. PlayUpgrade starts the sequence, RefillBar runs once the
 * bar is empty, and Landed hands the item to StoreWindow.Upgraded.
 */
namespace Daywage.Game;

// The bar drains, the new star lands, and the bar fills again with the copies that are left over.
public sealed partial class WardrobeItem
{
    private const float Drain = 1;
    private const float Settle = 0.5f;

    private void PlayUpgrade()
    {
        // Stars count from 0, so a card that has just reached level 2 lights child 1.
        var star = Node.Child($"card/column/levels/{_saveData.curLevel - 1}/on");
        var starImage = star.Require<Image>();
        star.Active = true;
        star.LocalScale = new Vector3(2);
        starImage.Color = Color.White with { A = 0 };
        UpgradeButton.Active = false;
        Node.Child("card/progress/group").Active = true;
        // Even at the top level the max mark is held back until Landed, so the bar can drain
        // first.
        Node.Child("card/progress/max").Active = false;
        Bar.Color = Color.White;
        Node.Child("card/progress/group/text").Active = false;
        SoundManager.instance.Play(SoundId.CardProgress);

        var settle = Tween.Sequence()
            .Append(Bar.FillTo(0, Drain).WithEase(Ease.InQuint))
            .AppendCallback(RefillBar)
            .Append(star.ScaleTo(1, Settle).WithEase(Ease.InOutQuint))
            .Join(starImage.FadeTo(1, Settle).WithEase(Ease.InOutQuint));
        settle.OnComplete(Landed);
    }

    private void RefillBar()
    {
        var group = Node.Child("card/progress/group");
        group.Active = !_saveData.isMax;
        if (_saveData.isMax)
        {
            return;
        }

        var needed = CopiesNeeded;
        var isReady = _saveData.curNum >= needed;
        Bar.Color = isReady ? upgradeColor : Grey;
        var text = Node.Child<Label>("card/progress/group/text");
        text.Node.Active = true;
        text.Text = $"{_saveData.curNum}/{needed}";
        // Runs beside the star's landing, not as part of the sequence. At level 2 with 3 copies
        // left, 6 are needed and the bar fills to 0.5.
        Bar.FillTo(isReady ? 1 : (float)_saveData.curNum / needed, Settle).WithEase(Ease.InOutQuint);
    }

    private void Landed()
    {
        SoundManager.instance.Play(SoundId.CardRevealed);
        Node.Child("card/maxEffect").Active = Node.Child("card/progress/max").Active = _saveData.isMax;
        UpgradeButton.Active = !_saveData.isMax && _saveData.curNum >= CopiesNeeded;
        StoreWindow.Instance.Upgraded(this);
    }
}
