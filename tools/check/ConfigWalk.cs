/*
 * Walks the object graph from GameController.Instance through public instance fields and lists,
 * and returns each object of the game's assembly once with a source for messages. Strings and
 * objects of other assemblies are left out, and lists are entered but not returned themselves.
 */
using System.Collections;
using System.Reflection;
using Daywage.Engine.Content;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Every object of the configuration, each with the place of the nearest record that knows its own.</summary>
internal static class ConfigWalk
{
    public static List<(object Value, Source Source)> All()
    {
        List<(object, Source)> found = [];
        // Compares by identity, so that equal but separate records are both visited, and records
        // that refer to each other do not loop forever.
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        Visit(GameController.Instance, default);
        return found;

        void Visit(object? value, Source source)
        {
            if (value is IList list)
            {
                foreach (var item in list)
                {
                    Visit(item, source);
                }
            }
            else if (value?.GetType() is { IsClass: true } type && type.Assembly == typeof(GameController).Assembly && seen.Add(value))
            {
                // An object without a file of its own takes the source of the object through which
                // it was first reached.
                source = value is Authored { Source.File: not null } authored ? authored.Source : source;
                found.Add((value, source));
                foreach (var member in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    Visit(member.GetValue(value), source);
                }
            }
        }
    }
}
