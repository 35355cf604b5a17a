using System.Globalization;
using Daywage.Engine.Ui;
using Newtonsoft.Json;

namespace Daywage.Tools;

/// <summary>The commands of play scripts: `walk-to X` calls `WalkTo`. Other files add verbs for their own part of the game.</summary>
internal sealed partial class ScriptVerbs(Driver driver, Inspector inspector)
{
    private const float UntilPatience = 60;

    public static DateTimeOffset ParseDate(string text) =>
        new(DateTime.Parse(text, CultureInfo.InvariantCulture), Driver.DefaultDate.Offset);

    public void Wait(float seconds) => driver.Wait(seconds);

    public void Click([Rest] string query) => driver.Click(query);

    /// <summary>Clicks whatever is at a place given in fractions of the screen from its bottom left.</summary>
    public void Tap(float x, float y) => driver.Tap(new Vector2(x, y) * App.ScreenSize);

    /// <summary>Taps the middle of a shown widget whatever lies over it, as a player does who presses what he sees under a veil.</summary>
    public void TapOn([Rest] string query) => driver.Tap((Driver.FindShown(query).FirstOrDefault() ?? throw new PlayFailure($"nothing on screen is called {query}")).Rect.ScreenCenter);

    public void Hover([Rest] string query) => driver.Pointer(InputKind.PointerMove, driver.Reach(query).Rect.ScreenCenter);

    /// <summary>Drags from a widget's middle by an offset in canvas units.</summary>
    public void Drag(string query, float right, float up, float seconds = 0.3f)
    {
        var start = driver.Reach(query).Rect.ScreenCenter;
        driver.Drag(start, start + new Vector2(right, up) * Canvas.Scale, seconds);
    }

    /// <summary>Clicks away the notices that wait for an answer, as a player does before going on.</summary>
    public void Acknowledge()
    {
        string[] notices = ["buffInfoWindowItem/Content", "messageWindowItem/Content", "titleWindow/Body/Close"];
        driver.Until(() => !Game.TaskPanel.Instance.isOfferingTitle, 3, "the title window to open by itself");
        // The notice on top first: one that came later covers those before it.
        for (var clicks = 0; clicks < 8 && (notices.FirstOrDefault(notice => Driver.FindShown(notice).Exists(Driver.CanPress))
                 ?? notices.FirstOrDefault(notice => Driver.FindShown(notice).Count > 0)) is { } shown; clicks++)
        {
            driver.Click(shown);
            driver.Wait(0.6f);
        }
    }

    public void Key(Key key) => driver.Press(key);

    /// <summary>Holds a key, or else the pointer on a widget.</summary>
    public void Hold(string keyOrQuery, float seconds)
    {
        if (Enum.TryParse<Key>(keyOrQuery, out var key))
        {
            driver.Press(key, seconds);
        }
        else
        {
            Drag(keyOrQuery, 0, 0, seconds);
        }
    }

    public void KeyDown(Key key) => driver.SetKey(key, true);

    public void KeyUp(Key key) => driver.SetKey(key, false);

    public void Type([Rest] string text) => driver.Type(text);

    public void Walk(float x, float z) => driver.Walk(new Vector2(x, z));

    public void WalkTo(string path, float right = 0, float away = 0) => driver.Walk(() => ScriptFunctions.Node(path).Position.XZ + new Vector2(right, away));

    /// <summary>`until CONDITION`, or `until CONDITION within SECONDS`.</summary>
    public void Until([Rest] string text)
    {
        var parts = text.Split(" within ");
        var patience = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : UntilPatience;
        Expression expression = new(parts[0], inspector);
        var condition = expression.Compile();
        if (!driver.TryUntil(() => Expression.IsTrue(condition()), patience))
        {
            throw new PlayFailure($"that does not hold{(patience > 0 ? $" after {patience} s" : "")}: {expression.LastComparison}");
        }
    }

    public void Expect([Rest] string condition) => Until($"{condition} within 0");

    /// <summary>`expect-for SECONDS CONDITION`: the condition holds at every frame for that long.</summary>
    public void ExpectFor([Rest] string text)
    {
        var parts = text.Split(' ', 2);
        var seconds = float.Parse(parts[0], CultureInfo.InvariantCulture);
        Expression expression = new(parts[1], inspector);
        var condition = expression.Compile();
        var end = driver.Clock.GetUtcNow().AddSeconds(seconds);
        while (driver.Clock.GetUtcNow() < end)
        {
            if (!Expression.IsTrue(condition()))
            {
                throw new PlayFailure($"that stops holding {seconds - (end - driver.Clock.GetUtcNow()).TotalSeconds:0.0} s in: {expression.LastComparison}");
            }

            driver.Frames();
        }
    }

    /// <summary>`click-until QUERY, CONDITION` clicks whenever it can until the condition holds, as through a conversation.</summary>
    public void ClickUntil([Rest] string text)
    {
        var parts = text.Split(',', 2, StringSplitOptions.TrimEntries);
        var condition = new Expression(parts[1], inspector).Compile();
        var deadline = Time.UnscaledNow + UntilPatience;
        while (!driver.TryUntil(() => Expression.IsTrue(condition()), 0.5f) && Time.UnscaledNow < deadline)
        {
            if (Driver.FindShown(parts[0]).Find(Driver.CanPress) is { } target)
            {
                driver.Tap(target.Rect.ScreenCenter);
            }
        }

        Expect(parts[1]);
    }

    public void Let([Rest] string text)
    {
        var parts = text.Split('=', 2, StringSplitOptions.TrimEntries);
        inspector.Variables[parts[0]] = Evaluate(parts[1]);
    }

    /// <summary>Reaches into the game to set a scene up. What a script is about, it does by input.</summary>
    public void Arrange([Rest] string expression)
    {
        Evaluate(expression);
        driver.Frames();
    }

    public void Print([Rest] string expression) => Console.WriteLine($"{expression}: {Expression.Show(Evaluate(expression))}");

    public void AllowError([Rest] string text) => driver.AllowedErrors.Add(text);

    public void Date([Rest] string text) => driver.Clock.SetDate(ParseDate(text));

    public void Focus(bool focused)
    {
        using (MainThread.Enter())
        {
            App.SetFocus(focused);
        }

        driver.Frames();
    }

    public void Resize(float width, float height)
    {
        App.ScreenSize = new Vector2(width, height);
        driver.Frames(2);
    }

    public void Shot([Rest] string file) => driver.Shot(file);

    /// <summary>`dump` prints what can be pressed and read; `dump saves` prints both saves.</summary>
    public void Dump(string what = "screen")
    {
        var lines = what == "saves"
            ? [JsonConvert.SerializeObject(ScriptFunctions.Run), JsonConvert.SerializeObject(ScriptFunctions.Account)]
            : UiScene.Widgets.Where(UiInput.CanPress).Select(widget => $"[{widget.Node.Path}]")
                .Concat(UiScene.VisibleLabels.Where(label => label.Text != "").Select(label => $"{label.Node.Path}: {label.Text}"));
        Console.WriteLine(string.Join('\n', lines));
    }

    internal object? Evaluate(string expression) => new Expression(expression, inspector).Compile()();
}
