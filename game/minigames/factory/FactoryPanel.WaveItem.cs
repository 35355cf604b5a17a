/*
 * Draws one wave's score as a bar and a percentage. OnReset returns the marker to its icon,
 * OnSelect starts the wave, and OnSetWrong and BreakOff change the counts from which the score is
 * worked out afresh. _myTweener holds the bar's running animation, which would otherwise write
 * over a newly shown value.
 */
namespace Daywage.Game;

public sealed partial class FactoryPanel
{
    /// <summary>A wave's marker, which shows its score once it has begun.</summary>
    private sealed class WaveItem(Node myTransform)
    {
        private readonly Image fillImage = myTransform.Child<Image>("value");
        private readonly Label fillText = myTransform.Child<Label>("value/text");
        private readonly Node icon = myTransform.Child("icon");
        private Tween? _myTweener;
        private int totalCount;
        private int _wrongCount;
        private int _unsorted;

        /// <summary>
        /// With 10 appliances and 2 wrong this is 0.8; broken off with 3 to come, 0.5. Before the
        /// wave begins the total is 0, and so is the score.
        /// </summary>
        public float Score => Appliances.Score(totalCount, _wrongCount, _unsorted);

        public float ScoreIfBrokenOff(int left) => Appliances.Score(totalCount, _wrongCount, left);

        public void OnReset()
        {
            _myTweener?.Kill();
            myTransform.CompleteTweens();
            myTransform.LocalScale = Vector3.One;
            Begin(0);
        }

        public void OnSelect(int totalCount)
        {
            Begin(totalCount);
            myTransform.ScaleTo(_waveItemSize, 0.5f);
            // The bar fills in whole percents.
            _myTweener = Tween.Value(0, 100, 1, percent => Show(MathF.Round(percent) * 0.01f));
        }

        /// <summary>Settles a wave broken off with <paramref name="left"/> appliances still to come, which earn nothing.</summary>
        public void BreakOff(int left)
        {
            _myTweener?.Kill();
            _unsorted = left;
            Show(Score);
        }

        public void OnSetWrong()
        {
            SoundManager.instance.Play(SoundId.WrongSort);
            // Jumps to the last target first, so that the bar falls from the score before this
            // mistake: with 10 appliances, from 1 to 0.9 at the first.
            _myTweener?.Complete();
            _wrongCount++;
            _myTweener = Tween.Value(fillImage.Fill, Score, 0.5f, Show).WithEase(Ease.Linear);
            myTransform.Tremble(5, 0.3f, vibrato: 50);
        }

        /// <summary>
        /// A total of 0 stands for a wave not begun: the icon shows in place of the bar.
        /// </summary>
        private void Begin(int total)
        {
            (totalCount, _wrongCount, _unsorted) = (total, 0, 0);
            (fillImage.Node.Active, icon.Active) = (total > 0, total == 0);
            Show(0);
        }

        private void Show(float score)
        {
            fillImage.Fill = score;
            fillText.Text = $"{score * 100:f0}%";
        }
    }
}
