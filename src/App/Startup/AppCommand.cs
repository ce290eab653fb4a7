/*
 * Declares each command-line option once and uses the same option objects as keys for checking and
 * for reading values. Invoke and Parse both start with the root command's parse, during which
 * Validate adds its errors to the library's own. Only a result without errors reaches Read, which
 * turns the raw values into AppOptions. Invoke gets there through the root's action, which passes
 * the options to the run delegate; Parse calls Read directly and runs nothing. Read ignores the
 * outcome of its endpoint parsing, so it depends on validation having passed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Parkline.Game.Lang;

namespace Parkline.Startup;

/// <summary>
/// The command line of the executable. Bad options print a clear message and give exit status 2;
/// <c>--help</c> and <c>--version</c> print and give 0; otherwise the parsed options go to the runner.
/// </summary>
public sealed class AppCommand
{
    /// <summary>Exit status for a command line that could not be understood.</summary>
    public const int BadOptions = 2;

    private readonly Option<string> dataDir = new("--data-dir") { Description = "Folder for the store, the save file and the log", HelpName = "DIR" };
    private readonly Option<string> lang = new("--lang") { Description = "Language of the game", HelpName = "zh|en" };
    private readonly Option<string> channel = new("--channel") { Description = "Channel configuration file for the development host", HelpName = "FILE" };
    private readonly Option<string> host = new("--host") { Description = "Who answers host calls", HelpName = "dev|stdio|tcp:127.0.0.1:PORT|automation" };
    private readonly Option<string> video = new("--video") { Description = "How the development host answers rewarded videos", HelpName = "success|fail|ask" };
    private readonly Option<string> automation = new("--automation") { Description = "Serve the automation driver (JSON lines)", HelpName = "stdio|tcp:127.0.0.1:PORT" };
    private readonly Option<bool> headless = new("--headless") { Description = "Run with no window, renderer or sound device" };
    /// <summary>
    /// Nullable, so that a missing option reads as null and not as 0. With a plain int, ValidateRun
    /// would refuse each run that leaves out --frames, and --seed 0 would look the same as no seed.
    /// </summary>
    private readonly Option<int?> frames = new("--frames") { Description = "Run N frames, then quit", HelpName = "N" };
    private readonly Option<bool> realtime = new("--realtime") { Description = "With --headless --frames: keep to the real clock (60 frames a second) instead of running as fast as possible" };
    private readonly Option<string> screenshot = new("--screenshot") { Description = "With --frames: write the last frame to a PNG file", HelpName = "FILE" };
    private readonly Option<int?> seed = new("--seed") { Description = "Seed of the game's one random source", HelpName = "N" };
    private readonly Option<bool> dev = new("--dev") { Description = "Developer keys and overlay" };
    private readonly Option<string> font = new("--font") { Description = "Font file for all text", HelpName = "FILE" };
    private readonly Option<string> msaa = new("--msaa") { Description = "Multisampled antialiasing (default: on with a graphics card, off on a software renderer, or as chosen in the settings)", HelpName = "on|off" };
    /// <summary>
    /// Hidden options are left out of the help text but parse like the others.
    /// </summary>
    private readonly Option<string> scene = new("--dev-scene") { Description = "Load a developer scene in place of the first scene", Hidden = true };
    private readonly Option<string> benchOut = new("--bench-out") { Hidden = true };
    private readonly Option<string> benchScene = new("--bench-scene") { Hidden = true };
    private readonly Option<int?> benchFrames = new("--bench-frames") { Hidden = true };
    private readonly Option<string> benchCase = new("--bench-case") { Hidden = true };
    private readonly RootCommand root;

    public AppCommand(Func<AppOptions, int> run)
    {
        root = new RootCommand("Parkline: a casual driving and parking game.");
        // The parser recognises only options added to the root, so a new field must be listed here
        // too, then read in Read and, if its values are limited, checked in a validator.
        foreach (var o in new Option[] { dataDir, lang, channel, host, video, automation, headless, frames, realtime, screenshot, seed, dev, font, msaa, scene, benchOut, benchScene, benchFrames, benchCase })
            root.Options.Add(o);
        // The check sits on the root command and not on single options because several rules
        // compare two options.
        root.Validators.Add(Validate);
        // The delegate's return value becomes the exit status that Invoke hands back.
        root.SetAction(result => run(Read(result)));
    }

    /// <summary>Parses and runs; the exit status of the game, 0 for help and version, 2 for bad options.</summary>
    public int Invoke(string[] args, TextWriter output, TextWriter error)
    {
        var result = root.Parse(args);
        // Errors are handled before the library's Invoke, which would otherwise report them in its
        // own way and with its own status instead of BadOptions.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors)
                error.WriteLine("parkline: " + e.Message);
            error.WriteLine("Try 'parkline --help'.");
            return BadOptions;
        }

        // With the default handler off, an exception thrown by the run delegate reaches the caller
        // of this method instead of being printed and turned into an exit status by the library.
        return result.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    /// <summary>Parses only: the options, or null with the error messages.</summary>
    public AppOptions? Parse(string[] args, out IReadOnlyList<string> errors)
    {
        var result = root.Parse(args);
        errors = result.Errors.Select(e => e.Message).ToList();
        return errors.Count > 0 ? null : Read(result);
    }

    private void Validate(CommandResult r)
    {
        // GetValue throws InvalidOperationException for a value that did not convert, which ends
        // the remaining checks. With "--lang fr --frames abc" the language error is already added
        // when reading --frames throws, so both problems are still reported.
        try
        {
            ValidateChoices(r);
            ValidateRun(r);
        }
        catch (InvalidOperationException)
        {
            // A value that did not convert; the parser reports it already.
        }
    }

    /// <summary>
    /// A null value means the option was not given and passes. The checks don't stop at the first
    /// failure, so one run can report several bad options. Matching is case-sensitive: "EN" is
    /// refused.
    /// </summary>
    private void ValidateChoices(CommandResult r)
    {
        var langValue = r.GetValue(lang);
        if (langValue is not null && langValue is not ("zh" or "en"))
            r.AddError("--lang must be zh or en, got '" + langValue + "'");
        var videoValue = r.GetValue(video);
        if (videoValue is not null && videoValue is not ("success" or "fail" or "ask"))
            r.AddError("--video must be success, fail or ask, got '" + videoValue + "'");
        var msaaValue = r.GetValue(msaa);
        if (msaaValue is not null && msaaValue is not ("on" or "off"))
            r.AddError("--msaa must be on or off, got '" + msaaValue + "'");
        // Only the yes or no counts here; Read parses the text again to get the value.
        var caseValue = r.GetValue(benchCase);
        if (caseValue is not null && !BenchCase.TryParse(caseValue, out _))
            r.AddError("--bench-case must be " + BenchCase.Forms + ", got '" + caseValue + "'");
        var hostValue = r.GetValue(host);
        // Splits the bad values by which message helps more. Text that is stdio or starts with
        // tcp: goes to the endpoint parser for its precise error, so a port of 99999 gives "bad
        // port"; something like "foo" falls to the branch below, which lists the accepted forms.
        if (hostValue is not null && hostValue is not ("dev" or "automation") && (hostValue == "stdio" || hostValue.StartsWith("tcp:", StringComparison.Ordinal)))
        {
            if (!Endpoint.TryParse(hostValue, out _, out var err))
                r.AddError("--host: " + err);
        }
        else if (hostValue is not null && hostValue is not ("dev" or "automation"))
        {
            r.AddError("--host must be dev, stdio, tcp:127.0.0.1:PORT or automation, got '" + hostValue + "'");
        }

        var automationValue = r.GetValue(automation);
        if (automationValue is not null && !Endpoint.TryParse(automationValue, out _, out var automationError))
            r.AddError("--automation: " + automationError);
        // Two JSON-lines peers reading one standard input would take each other's lines.
        if (automationValue == "stdio" && hostValue == "stdio")
            r.AddError("--host stdio and --automation stdio cannot share standard input; give one of them a tcp: address");
        // In this mode the automation client plays the host, so without an automation endpoint
        // nobody could answer.
        if (hostValue == "automation" && automationValue is null)
            r.AddError("--host automation needs --automation");
    }

    private void ValidateRun(CommandResult r)
    {
        var framesValue = r.GetValue(frames);
        // A null value does not match "< 1", so leaving the option out passes, while 0 and
        // negative counts fail.
        if (framesValue is < 1)
            r.AddError("--frames must be at least 1");
        var shot = r.GetValue(screenshot);
        if (shot is not null)
        {
            // The picture is of the last frame, which is known only when the run has a frame
            // count.
            if (framesValue is null)
                r.AddError("--screenshot needs --frames");
            if (r.GetValue(headless))
                r.AddError("--screenshot needs a window; it cannot be used with --headless");
            if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                r.AddError("--screenshot writes PNG files; the name must end in .png");
        }

        // A relative path is looked up from the current directory at parse time.
        var fontValue = r.GetValue(font);
        if (fontValue is not null && !File.Exists(fontValue))
            r.AddError("--font: no such file '" + fontValue + "'");
        var channelValue = r.GetValue(channel);
        if (channelValue is not null && !File.Exists(channelValue))
            r.AddError("--channel: no such file '" + channelValue + "'");
    }

    private AppOptions Read(ParseResult r)
    {
        // From here on the host is never null: no --host means "dev".
        var hostValue = r.GetValue(host) ?? "dev";
        Endpoint? hostEndpoint = null;
        // Validation has already accepted the text, so the result is not checked. For example,
        // "stdio" gives HostKind.External with the stdio endpoint, while "dev" and "automation"
        // leave the endpoint null.
        if (hostValue is not ("dev" or "automation"))
            Endpoint.TryParse(hostValue, out hostEndpoint, out _);
        Endpoint? automationEndpoint = null;
        if (r.GetValue(automation) is { } a)
            Endpoint.TryParse(a, out automationEndpoint, out _);
        // A missing --lang or --msaa stays null, meaning no choice was made, while a missing
        // --video becomes Success. The 300 for BenchFrames repeats the default in AppOptions, so
        // change both together.
        return new AppOptions
        {
            DataDir = r.GetValue(dataDir),
            Language = r.GetValue(lang) switch { "zh" => Language.Chinese, "en" => Language.English, _ => null },
            ChannelFile = r.GetValue(channel),
            Host = hostValue switch { "dev" => HostKind.Dev, "automation" => HostKind.Automation, _ => HostKind.External },
            HostEndpoint = hostEndpoint,
            Video = r.GetValue(video) switch { "fail" => VideoAnswer.Fail, "ask" => VideoAnswer.Ask, _ => VideoAnswer.Success },
            Automation = automationEndpoint,
            Headless = r.GetValue(headless),
            Frames = r.GetValue(frames),
            Realtime = r.GetValue(realtime),
            Screenshot = r.GetValue(screenshot),
            Seed = r.GetValue(seed),
            Dev = r.GetValue(dev),
            Font = r.GetValue(font),
            Msaa = r.GetValue(msaa) switch { "on" => true, "off" => false, _ => null },
            Scene = r.GetValue(scene),
            BenchOut = r.GetValue(benchOut),
            BenchScene = r.GetValue(benchScene),
            BenchFrames = r.GetValue(benchFrames) ?? 300,
            BenchCase = r.GetValue(benchCase) is { } c && BenchCase.TryParse(c, out var parsed) ? parsed : null,
        };
    }
}
