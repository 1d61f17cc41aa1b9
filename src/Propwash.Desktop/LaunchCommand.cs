/*
 * Turns the argument array into a LaunchOptions record, or into refusal text. One table pairs each
 * System.CommandLine option with a function that copies its value into the record; the root
 * command is built from that table once, when the class is first used, and nothing changes it
 * afterwards. Parsing runs in two passes: the library reads all the arguments and gathers errors
 * from the parsers and validators attached here, then, only if there were none, the table's
 * entries are applied one after another to a fresh record. Usage and help are drawn from the same
 * root command, so they follow the table too.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Propwash.Desktop.Crash;
using Propwash.Game.Content;
using Propwash.Game.Content.Ads;
using Propwash.Game.Content.Levels;
using Propwash.Game.Flight;

namespace Propwash.Desktop;

/// <summary>The command line's grammar. Every option is one entry of <see cref="Entries"/>: its name, its value's
/// name and how its text becomes a value, its help line, and where the value goes in <see cref="LaunchOptions"/>;
/// adding an option is that entry plus its property. Each option may be given once; a value may be neither blank
/// nor a flag; response files and directives are not read. Every refusal names the argument.</summary>
internal static class LaunchCommand
{
    /// <summary>
    /// Levels count from 0, so with 10 levels the last is 9. The same number goes into the accepted
    /// range and the refusal's wording, which keeps the two in agreement.
    /// </summary>
    private static int LastLevel => LevelLibrary.Count - 1;
    private static int LastPlane => PlaneCatalog.Planes.Count - 1;

    /// <summary>
    /// Must stay above Root: static fields are initialised in textual order, and Root's initialiser
    /// walks this array, which would still be null if it came later. The order of the entries is
    /// also their order in the usage line.
    /// </summary>
    private static readonly Entry[] Entries =
    [
        Switch("--headless", "run the game loop with no window and no GPU",
            o => o with { Headless = true }),
        Value("--frames", "N", "stop after N frames (a headless run stops after 600 when none is given)",
            Whole(1, int.MaxValue), "--frames needs a whole number of at least 1",
            (o, v) => o with { Frames = v }),
        Value("--seed", "N", "seed the random numbers (replays, tests)",
            Whole(int.MinValue, int.MaxValue), "--seed needs a whole number",
            (o, v) => o with { Seed = v }),
        Value("--data-dir", "DIR", "keep preferences and the log in DIR instead of the data folder",
            Text, "--data-dir needs a folder",
            (o, v) => o with { DataDir = v }),
        Value("--screenshot", "PATH", "render N frames (--frames N, else 300), save the last one to PATH as a PNG and quit",
            Text, "--screenshot needs a file path",
            (o, v) => o with { ScreenshotPath = v }),
        Value("--audio-out", "FILE.wav", "record the run's sound (music and effects, as mixed) into FILE.wav instead of playing it; with a window or --headless",
            Text, "--audio-out needs a file path",
            (o, v) => o with { AudioOutPath = v }),
        Value("--scene", "NAME", "start in a named playground scene",
            Text, "--scene needs a name",
            (o, v) => o with { SceneName = v }),
        Value("--level", "N", "start mission N directly",
            Whole(0, LastLevel), $"--level needs a level number 0..{LastLevel}; planes are 0..{LastPlane}",
            (o, v) => o with { Level = v }),
        Value("--plane", "M", "fly plane M when the mission starts directly",
            Whole(0, LastPlane), $"--plane needs a plane number 0..{LastPlane}; levels are 0..{LastLevel}",
            (o, v) => o with { Plane = v }),
        Value("--controls", "touch|joystick|tilt|mouse", "the steering every player plane flies with, instead of the stored one",
            Controls, "--controls needs touch, joystick, tilt or mouse",
            (o, v) => o with { Controls = v }),
        Switch("--version", "print the name and version and quit",
            o => o with { ShowVersion = true }),
        Value("--export-icons", "DIR", "write the icon into DIR (PNG at each size, .ico, .icns) and quit",
            Text, "--export-icons needs a folder",
            (o, v) => o with { IconFolder = v }),
        Value("--crash-test", "frame|thread", "throw a deliberate fault, to try the crash report",
            CrashKind, "--crash-test needs frame or thread",
            (o, v) => o with { CrashTest = v }, hidden: true),
        Value("--ads", "house|none|flaky", "how the house advertisements behave: house (the default), none (no advertisements at all) or flaky (slow, often failing networks)",
            Ads, "--ads needs house, none or flaky",
            (o, v) => o with { Ads = v }),
    ];

    private static readonly RootCommand Root = Made();
    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };

    /// <summary>Reads the command line: the options (with only <see cref="LaunchOptions.HelpText"/> set when
    /// <c>--help</c> or <c>-h</c> was asked for), or null with <paramref name="error"/>: the refusals and the usage.</summary>
    public static LaunchOptions? Parse(string[] args, out string? error)
    {
        error = null;
        var result = Root.Parse(args, Configuration);
        var refusals = new List<string>();
        // Directives, words in square brackets ahead of the options, are looked for among the
        // tokens themselves, so that one is refused here whether or not the parser counts it as an
        // error.
        foreach (var token in result.Tokens)
        {
            if (token.Type == TokenType.Directive) refusals.Add($"unknown argument \"{token.Value}\"");
        }
        // All the errors are collected before answering, so a player with two bad arguments sees
        // both at once, one per line, followed by the usage.
        foreach (var e in result.Errors) refusals.Add(e.Message);
        if (refusals.Count > 0)
        {
            error = $"{string.Join("\n", refusals)}\n{Usage}";
            return null;
        }
        // Reached only when nothing was refused. The entries are not applied in this case, so the
        // caller gets a record whose other properties keep their defaults.
        if (result.Action is HelpAction) return new LaunchOptions { HelpText = Help(result) };
        var options = new LaunchOptions();
        // Each entry returns a changed copy, or the same record when its option was not given; the
        // result has to be carried on to the next entry or earlier values would be lost.
        foreach (var entry in Entries) options = entry.Apply(result, options);
        return options;
    }

    /// <summary>The one-line usage, every option with its value's name.</summary>
    public static string Usage
    {
        get
        {
            var parts = new List<string> { "usage: Propwash" };
            // Walks the root's options rather than the table, so --help, which has no entry, is
            // listed as well. An option that takes no value prints as [--headless], one that does
            // as [--frames N].
            foreach (var option in Root.Options)
            {
                if (option.Hidden) continue;
                parts.Add(option.Arity.MaximumNumberOfValues == 0 ? $"[{option.Name}]" : $"[{option.Name} {option.HelpName}]");
            }
            return string.Join(" ", parts);
        }
    }

    /// <summary>
    /// Invoking the result runs its help action, with the output sent to a string so that the
    /// caller decides where the text goes. Call it only when the result's action is the help
    /// action.
    /// </summary>
    private static string Help(ParseResult result)
    {
        var text = new StringWriter();
        result.Invoke(new InvocationConfiguration { Output = text });
        return text.ToString();
    }

    private static RootCommand Made()
    {
        var root = new RootCommand("Propwash, an arcade air-combat game. With no options it opens the window at the title card.");
        // A new RootCommand comes with directives and with help and version options of its own.
        // They are cleared first because the table brings its own --version, and help is put back
        // below under just two names.
        root.Directives.Clear();
        root.Options.Clear();
        foreach (var entry in Entries) root.Add(entry.Option);
        root.Add(new HelpOption("--help", "-h"));
        return root;
    }

    /// <summary>
    /// The untyped face of an entry, which lets options with different value types sit in one
    /// array. Option must return the same instance every time: the parse result is looked up by the
    /// very object that was added to the root.
    /// </summary>
    private abstract class Entry
    {
        public abstract Option Option { get; }
        public abstract LaunchOptions Apply(ParseResult result, LaunchOptions options);

        protected static void RefuseRepeats(Option option)
        {
            // Counts how often the option's name occurred, not its values, so the rule works for
            // switches too: --headless --headless gives 2 and is refused.
            option.Validators.Add(r =>
            {
                if (r.IdentifierTokenCount > 1) r.AddError($"{option.Name} may be given only once");
            });
        }
    }

    private sealed class SwitchEntry(string name, string description, Func<LaunchOptions, LaunchOptions> apply) : Entry
    {
        private readonly Option<bool> option = Made(name, description);

        public override Option Option => option;

        /// <summary>
        /// An option left out has either no result or an implicit one made by the parser; both
        /// leave the record untouched.
        /// </summary>
        public override LaunchOptions Apply(ParseResult result, LaunchOptions options) =>
            result.GetResult(option) is { Implicit: false } ? apply(options) : options;

        private static Option<bool> Made(string name, string description)
        {
            // A bool option would otherwise accept a value after it. With zero arity, the word in
            // "--headless false" is not taken by the switch and is refused as a stray argument.
            var o = new Option<bool>(name) { Description = description, Arity = ArgumentArity.Zero };
            RefuseRepeats(o);
            return o;
        }
    }

    /// <summary>A parsed value, or not (<see cref="Ok"/> false) when the text does not read as one.</summary>
    private readonly record struct Parsed<T>(bool Ok, T Value);

    private sealed class ValueEntry<T>(string name, string valueName, string description, Func<string, Parsed<T>> parse,
        string refusal, Func<LaunchOptions, T, LaunchOptions> apply, bool hidden) : Entry
    {
        private readonly Option<T> option = Made(name, valueName, description, parse, refusal, hidden);

        public override Option Option => option;

        /// <summary>
        /// The value is read only for an option the player typed, and only after Parse has found no
        /// errors, so the placeholder returned by a failed parse never reaches the record.
        /// </summary>
        public override LaunchOptions Apply(ParseResult result, LaunchOptions options) =>
            result.GetResult(option) is { Implicit: false } ? apply(options, result.GetValue(option)!) : options;

        // The value is optional to the parser so that a missing one, or a flag in its place, reaches the refusal
        // below instead of being taken as the value.
        private static Option<T> Made(string name, string valueName, string description, Func<string, Parsed<T>> parse, string refusal, bool hidden)
        {
            var o = new Option<T>(name)
            {
                Description = description,
                Hidden = hidden,
                HelpName = valueName,
                Arity = ArgumentArity.ZeroOrOne,
                CustomParser = r =>
                {
                    // No token means the value is missing; the default Parsed has Ok false, so
                    // that case and unreadable text take the same path to the refusal.
                    var read = r.Tokens.Count == 1 ? parse(r.Tokens[0].Value) : default;
                    if (read.Ok) return read.Value;
                    // The rejected text is quoted when there is one: "--frames 0" yields the
                    // refusal followed by (not "0"), while a bare "--frames" yields the refusal
                    // alone.
                    r.AddError(r.Tokens.Count == 1 ? $"{refusal} (not \"{r.Tokens[0].Value}\")" : refusal);
                    return default;
                },
            };
            RefuseRepeats(o);
            return o;
        }
    }

    private static Entry Switch(string name, string description, Func<LaunchOptions, LaunchOptions> apply) =>
        new SwitchEntry(name, description, apply);

    /// <param name="hidden">Left out of the usage and the help: switches for trying the program, not for players.</param>
    private static Entry Value<T>(string name, string valueName, string description, Func<string, Parsed<T>> parse,
        string refusal, Func<LaunchOptions, T, LaunchOptions> apply, bool hidden = false) =>
        new ValueEntry<T>(name, valueName, description, parse, refusal, apply, hidden);

    /// <summary>
    /// Builds a parser for whole numbers from min to max, both included. Only digits with an
    /// optional leading sign are read, whatever the system's language: for a minimum of 1, "+10"
    /// gives 10, while "0", "1.5", " 4" and "99999999999", which overflows an int, all come back as
    /// not read.
    /// </summary>
    private static Func<string, Parsed<int>> Whole(int min, int max) => text =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max
            ? new(true, v)
            : default;

    /// <summary>Names and paths: not blank, and not something that starts like a flag.</summary>
    private static Parsed<string> Text(string text) =>
        string.IsNullOrWhiteSpace(text) || text.StartsWith('-') ? default : new(true, text);

    /// <summary>
    /// The match is exact, case included: "frame" is accepted and "Frame" is refused.
    /// </summary>
    private static Parsed<CrashTest> CrashKind(string text) => text switch
    {
        "frame" => new(true, CrashTest.Frame),
        "thread" => new(true, CrashTest.Thread),
        _ => default,
    };

    /// <summary>
    /// The names are defined by HouseAdSettings; a null from it becomes a refusal. A name added
    /// there also has to be written into this option's value name and refusal text, which are plain
    /// strings in the table.
    /// </summary>
    private static Parsed<HouseAdSettings> Ads(string text) =>
        HouseAdSettings.Named(text) is { } settings ? new(true, settings) : default;

    private static Parsed<ControlScheme> Controls(string text) =>
        ControlSchemeChoice.Named(text) is { } scheme ? new(true, scheme) : default;
}
