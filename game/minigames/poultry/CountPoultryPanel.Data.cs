namespace Daywage.Game;

public sealed partial class CountPoultryPanel
{
    /// <summary>How many birds of each kind crossed in a round, and of them how many were odd, stopped or walked backwards.</summary>
    public sealed class PoultryCountData
    {
        public int chicken;
        public int chickenDeformity;
        public int chickenStop;
        public int chickenGhost;
        public int duck;
        public int duckDeformity;
        public int duckStop;
        public int duckGhost;
        public int goose;
        public int gooseDeformity;
        public int gooseStop;
        public int gooseGhost;

        public void OnSetPoultryCount(int chicken, int chickenDeformity, int chickenStop, int chickenGhost, int duck, int duckDeformity,
            int duckStop, int duckGhost, int goose, int gooseDeformity, int gooseStop, int gooseGhost)
        {
            (this.chicken, this.chickenDeformity, this.chickenStop, this.chickenGhost) = (chicken, chickenDeformity, chickenStop, chickenGhost);
            (this.duck, this.duckDeformity, this.duckStop, this.duckGhost) = (duck, duckDeformity, duckStop, duckGhost);
            (this.goose, this.gooseDeformity, this.gooseStop, this.gooseGhost) = (goose, gooseDeformity, gooseStop, gooseGhost);
        }

        /// <summary>Counts one bird that was sent across.</summary>
        public void Add(Bird bird)
        {
            int deformed = bird.ExtraParts.Length > 0 ? 1 : 0;
            int stopped = bird.IsStop ? 1 : 0;
            int ghost = bird.IsGhost ? 1 : 0;
            switch (bird.Kind)
            {
                case Fowl.Chicken:
                    (chicken, chickenDeformity, chickenStop, chickenGhost) = (chicken + 1, chickenDeformity + deformed, chickenStop + stopped, chickenGhost + ghost);
                    break;
                case Fowl.Duck:
                    (duck, duckDeformity, duckStop, duckGhost) = (duck + 1, duckDeformity + deformed, duckStop + stopped, duckGhost + ghost);
                    break;
                default:
                    (goose, gooseDeformity, gooseStop, gooseGhost) = (goose + 1, gooseDeformity + deformed, gooseStop + stopped, gooseGhost + ghost);
                    break;
            }
        }
    }

    /// <summary>One question of a round: its text, its true count, and the four answers that it offers.</summary>
    public sealed class QuestionData(string questionDescription, Func<int> trueAnswer, string answerDescription)
    {
        private readonly string _questionDescription = questionDescription;
        private readonly Func<int> _trueAnswer = trueAnswer;
        private readonly string _answerDescription = answerDescription;
        private readonly string[] _answers = new string[PoultryRules.AnswerCount];

        /// <summary>Draws where the true answer stands; the others run up from below it, so none is negative.</summary>
        public string[] OnGenerateAnswer(out int trueIndex, out string questionDescription)
        {
            int count = _trueAnswer();
            trueIndex = PoultryRules.DrawTrueIndex(count);
            for (int i = 0; i < _answers.Length; i++)
            {
                _answers[i] = $"{count - trueIndex + i}{_answerDescription}";
            }

            questionDescription = _questionDescription;
            return _answers;
        }
    }
}
