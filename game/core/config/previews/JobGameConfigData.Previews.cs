namespace Daywage.Game;

// The designers' list of every level of every day job (`./dev config jobs`).
public sealed partial class JobGameConfigData
{
    public string ID = "";
    public JobGameName jobGameName;
    public JobGameConfig.JobLevel jobLevel;
    public List<string> jobNames = [];
    public List<JobGameDataPreview> jobGameDataPreviews = [];

    /// <summary>Lists every job, largest id first.</summary>
    public void OnSortList()
    {
        jobGameDataPreviews = [.. jobGameConfigs.Select(job => new JobGameDataPreview(job.icon, job.OnGetLocailzationName(), job.jobID) { Level = job.jobLevel })];
        jobGameDataPreviews = [.. jobGameDataPreviews.OrderByDescending(preview => PreviewNumber.Of(preview.ID, preview.Name))];
    }

    /// <summary>One job of the list.</summary>
    public sealed record JobGameDataPreview(string Icon, string Name, string ID)
    {
        public bool IDRepeat { get; init; }

        internal JobGameConfig.JobLevel Level { get; init; }

        public override string ToString() => $"{ID}\t{Name}\t{Level}";
    }
}
