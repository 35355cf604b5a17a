using System.CommandLine;
using System.Reflection;
using Daywage.Desktop;
using Daywage.Engine.Content;

namespace Daywage.Tools;

/// <summary>A command of `./dev`. Every class that implements this is offered.</summary>
internal interface IDevCommand
{
    Command Create();
}

internal static class Program
{
    /// <summary>One instance of every class of the tools that implements <typeparamref name="T"/>.</summary>
    public static IEnumerable<T> All<T>() => Assembly.GetExecutingAssembly().GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);

    private static int Main(string[] arguments)
    {
        RootCommand root = new("The Daywage workshop");
        foreach (var command in All<IDevCommand>())
        {
            root.Add(command.Create());
        }

        try
        {
            return root.Parse(arguments).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is ContentException or StartupException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
