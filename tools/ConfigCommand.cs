/*
 * Looks up records of the game's configuration from the command line. Create builds a subcommand
 * for each kind of record and hands List a lambda that returns its rows. When a subcommand runs,
 * List boots a throwaway session to the title, calls the lambda, prints the rows and sets the exit
 * code. Several lambdas work on shared Instance objects, where order counts: set the search
 * fields, refresh the preview list, in some cases sort it, then return it.
 */
using System.CommandLine;
using Daywage.Desktop;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>`./dev config`: the designers' look-ups over the game's configuration, printed one record a line.</summary>
internal sealed class ConfigCommand : IDevCommand
{
    public Command Create()
    {
        // One option object is added to several subcommands, and their lambdas read the value
        // through that same object.
        Option<string> search = new("--search") { Description = "only records whose name holds this text", DefaultValueFactory = _ => "" };
        Option<BagItemConfig.ItemType?> type = new("--type") { Description = "only items of this type" };
        Command command = new("config", "Lists records of the configuration, and where the passers-by go");
        command.Add(List("items", "Bag items, largest id first; the search also matches a whole id", search, type, parsed =>
        {
            var items = BagItemConfigData.Instance;
            (items.searchName, items.isPreviewType) = (parsed.GetValue(search)!, parsed.GetValue(type) != null);
            // Without --type this falls back to the enum's default, which is a value like any
            // other; isPreviewType, set just above, is what tells that no type was given.
            items.previewType = parsed.GetValue(type) ?? default;
            items.OnUpdateBagItemPreview();
            items.OnSortList();
            return items.bagItemPreviews;
        }));
        command.Add(List("buffs", "Buffs and debuffs", search, null, parsed =>
        {
            BuffConfigData.Instance.searchName = parsed.GetValue(search)!;
            BuffConfigData.Instance.OnUpdateBuffPreview();
            return BuffConfigData.Instance.buffPreviews;
        }));
        command.Add(List("npcs", "Characters and usable objects, largest id first; the search also matches part of an id", search, null, parsed =>
        {
            NpcConfigData.Instance.searchName = parsed.GetValue(search)!;
            NpcConfigData.Instance.OnUpdateNPCPreview();
            NpcConfigData.Instance.OnSortList();
            return NpcConfigData.Instance.npcPreviews;
        }));
        command.Add(List("jobs", "Every level of every day job, largest id first", null, null, _ =>
        {
            JobGameConfigData.Instance.OnSortList();
            return JobGameConfigData.Instance.jobGameDataPreviews;
        }));
        command.Add(List("dishes", "The dishes of both eateries", search, null, parsed =>
        {
            MenuConfigData.Instance.searchName = parsed.GetValue(search)!;
            MenuConfigData.Instance.OnUpdateMenuPreview();
            return MenuConfigData.Instance.menuPreviews;
        }));
        command.Add(List("offers", "The internet cafe's offers", search, null, parsed =>
        {
            InternetConfigData.Instance.searchName = parsed.GetValue(search)!;
            InternetConfigData.Instance.OnUpdateInternetPreview();
            return InternetConfigData.Instance.internetPreviews;
        }));
        command.Add(List("tasks", "Every task of every character: id, name, the medals it needs and who gives it", null, null, _ =>
        {
            // Built for this one listing and filled from the characters' configurations, so
            // OnUpdate has to come before allTaskConfigs is read.
            TaskListData overview = new();
            overview.OnUpdate(NpcConfigData.Instance.npcConfigs);
            return overview.allTaskConfigs;
        }));
        command.Add(List("task-completions", "The states in which a character takes back a finished task", null, null,
            _ => NpcConfigData.Instance.OnBatch()));
        command.Add(List("scenes", "For each scene: how many routine slots of the passers-by lead there, and whose", null, null,
            _ => PasserbyConfigData.Instance.CheckScene()));
        return command;
    }

    /// <summary>
    /// A null search or type leaves that option off the subcommand, so "jobs --search x" is refused
    /// when the arguments are parsed.
    /// </summary>
    private static Command List<T>(string name, string description, Option<string>? search, Option<BagItemConfig.ItemType?>? type,
        Func<ParseResult, IEnumerable<T>> rows)
    {
        Command command = new(name, description);
        if (search != null)
        {
            command.Add(search);
        }

        if (type != null)
        {
            command.Add(type);
        }

        command.SetAction(parsed =>
        {
            using ScratchFolder data = new();
            using Driver driver = new(new SessionOptions { DataFolder = data.Path, Seed = 1 });
            // The rows are asked for only after this, so the lambdas touch the Instance objects of
            // a booted game and not while Create builds the commands.
            driver.BootToTitle();
            // ToList runs a lazy query once, while the driver and its folder still exist; printing
            // and counting then use the same lines.
            var lines = rows(parsed).Select(row => row!.ToString()).ToList();
            lines.ForEach(Console.WriteLine);
            // A look-up that finds nothing prints nothing and exits with 1, which lets a script
            // tell it from a match.
            return lines.Count > 0 ? 0 : 1;
        });
        return command;
    }
}
