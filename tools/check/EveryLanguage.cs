using Daywage.Desktop;
using Daywage.Engine.Text;
using Daywage.Engine.Ui;
using Daywage.Game;
using static Daywage.Game.LocalizationManager;

namespace Daywage.Tools;

/// <summary>Lays texts out on a canvas of their own in each language in turn, and puts the player's language back.</summary>
internal static class EveryLanguage
{
    /// <param name="onCanvas">Builds what it measures under the canvas, and answers the problems of one language.</param>
    public static IEnumerable<string> Measure(string name, Func<Node, Func<SystemLanguage, IEnumerable<string>>> onCanvas)
    {
        Fonts.Source = Fonts.Source as SkiaFontSource ?? new SkiaFontSource();
        var canvas = new Node(name);
        canvas.Add<Canvas>();
        var problemsIn = onCanvas(canvas);
        List<string> problems = [];
        var texts = LocalizationManager.Instance;
        var before = texts._targetLanguage;
        foreach (var language in _languages)
        {
            texts.Select(language);
            problems.AddRange(problemsIn(language));
        }

        texts.Select(before);
        canvas.Destroy();
        return problems.Distinct();
    }
}
