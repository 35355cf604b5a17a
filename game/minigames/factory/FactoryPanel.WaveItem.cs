namespace Daywage.Game;

public sealed partial class FactoryPanel
{
    /// <summary>A wave's marker, which shows its score once it has begun.</summary>
    private sealed class WaveItem(Node marker)
    {
        private const float BegunSize = 1.2f;

        private readonly Image _fillImage = marker.Child<Image>("value");
        private Tween? _myTweener;
        private int _totalCount;
        private int _wrongCount;
        private int _unsorted;

        public float Score => Appliances.Score(_totalCount, _wrongCount, _unsorted);

        public float ScoreIfBrokenOff(int left) => Appliances.Score(_totalCount, _wrongCount, left);

        public void OnReset()
        {
            _myTweener?.Kill();
            marker.CompleteTweens();
            marker.LocalScale = Vector3.One;
            Begin(0);
        }

        public void OnSelect(int totalCount)
        {
            Begin(totalCount);
            marker.ScaleTo(BegunSize, 0.5f);
            _myTweener = Tween.Value(0, 1, 1, Show);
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
            SoundManager.Instance.Play(SoundId.WrongSort);
            _myTweener?.Complete();
            _wrongCount++;
            _myTweener = Tween.Value(_fillImage.Fill, Score, 0.5f, Show).WithEase(Ease.Linear);
            marker.Tremble(5, 0.3f);
        }

        private void Begin(int totalCount)
        {
            (_totalCount, _wrongCount, _unsorted) = (totalCount, 0, 0);
            (_fillImage.Node.Active, marker.Child("icon").Active) = (totalCount > 0, totalCount == 0);
            Show(0);
        }

        private void Show(float score)
        {
            _fillImage.Fill = score;
            marker.Child<Label>("value/text").Text = $"{score * 100:f0}%";
        }
    }
}
