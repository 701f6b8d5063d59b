/*
 * Turns each script line into one action on the running game: Run picks a case by the line's first
 * word and hands the rest to the session, to a helper such as Pointing, Staging or Autopilot, or
 * to a private method below. The helpers share one GameSession, so a command starts from the state
 * the earlier ones left. Words are turned into numbers, keys and values here, and a bad one raises
 * PlaytestFailure, which ends the script. Commands that wait do so by running game frames, and
 * results leave as single JSON lines through Print.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Game.State;
using Slipangle.Playtest.Listening;

namespace Slipangle.Playtest;

/// <summary>Runs a script's commands one by one against the game.</summary>
internal sealed class Interpreter(GameSession session, TextWriter output)
{
    private readonly Expressions expressions = new(session);
    private readonly Pointing pointing = new(session);
    private readonly Staging staging = new(session);
    private readonly CarShots carShots = new(session);
    private readonly Autopilot autopilot = new(session, session.Options.Seed);
    /// <summary>
    /// Objects made by Play, kept so that StopPlaying can find and destroy them.
    /// </summary>
    private readonly List<SceneObject> played = [];

    /// <summary>
    /// Reads words through the line's indexer, which throws PlaytestFailure when a word is missing,
    /// so many cases need no count check of their own. Where one command has several cases, the
    /// guarded ones must stand before the plain one, since the first match wins.
    /// </summary>
    public void Run(ScriptLine line)
    {
        switch (line.Command)
        {
            case "set":
                Set(line[1], line[2]);
                break;
            case "boot":
                session.Boot();
                break;
            case "scene":
                SwitchScene(line[1]);
                break;
            case "wait":
                session.Seconds(Seconds(line[1]));
                break;
            case "print":
                Print(line.Rest(1), expressions.Evaluate(line.Rest(1)));
                break;
            case "expect":
                Expect(line);
                break;
            case "until":
                Until(line);
                break;
            case "down":
            case "up":
                // Changes the key without running a frame, so several keys can be set together
                // before a later command advances the game.
                InputState.Current.SetKey(ParseKey(line[1]), line.Command == "down");
                break;
            case "call":
                Call(line[1], line.Words.Skip(2).ToArray());
                break;
            case "stats":
                Print(null, session.Stats());
                break;
            case "profile":
                Profile(line.Count > 1 ? line[1] : null);
                break;
            case "tap":
                pointing.Tap(line.Rest(1));
                break;
            case "hold":
                // The last word is the time and all between it and the command is the target, so
                // an unquoted target may have several words.
                pointing.Hold(string.Join(' ', line.Words.Skip(1).SkipLast(1)), Seconds(line[line.Count - 1]));
                break;
            // Count includes the command word, so 4 means a target of one word and two fractions.
            case "drag" when line.Count < 4:
                throw new PlaytestFailure("drag needs TARGET X Y");
            case "drag":
                pointing.Drag(string.Join(' ', line.Words.Skip(1).SkipLast(2)), Fraction(line[line.Count - 2]),
                    Fraction(line[line.Count - 1]));
                break;
            case "drive" when line.Count < 3:
                throw new PlaytestFailure("drive needs X Z [within S]");
            case "drive":
                // Without `within S` the drive gets 300 seconds. The height is passed as 0 because
                // the script gives only X and Z.
                autopilot.DriveTo(new Vector3(Number(line[1]), 0f, Number(line[2])),
                    line.Count >= 5 && line[3] == "within" ? Seconds(line[4]) : 300);
                break;
            case "autopilot":
                autopilot.Tour(Seconds(line[1]));
                break;
            case "monkey":
                // A new Monkey starts its random sequence again from the seed, so each `monkey`
                // command draws from the same sequence of numbers.
                new Monkey(session, pointing, session.Options.Seed).Play(Seconds(line[1]));
                break;
            case "shot":
                session.Drawing.Draw(line.Rest(1));
                break;
            // Must come before the plain `record`, which would take "stop" as a file name.
            case "record" when line.Rest(1) == "stop":
                session.StopRecording();
                break;
            case "record":
                Record(line);
                break;
            case "listen":
                Listen(line.Count > 1 ? line.Rest(1) : null);
                break;
            case "spawn":
                Spawn(line[1]);
                break;
            case "play" when line.Rest(1) == "stop":
                StopPlaying();
                break;
            case "play":
                Play(line);
                break;
            // Has three words, so it must be tested before the guard below, which rejects anything
            // under five.
            case "place" when line.Count == 3 && line[1] == "at":
                PlaceAt(line[2]);
                break;
            case "place" when line.Count < 5:
                throw new PlaytestFailure("place needs X Y Z YAW, or at PATH");
            case "place":
                session.PlaceCar(new Vector3(Number(line[1]), Number(line[2]), Number(line[3])), Number(line[4]));
                break;
            case "view":
                CarView.Show(session, line[1], line.Count > 2 ? line[2] : "corner", line.Words.Contains("modified"),
                    line.Words.Contains("stripes"));
                break;
            case "stage":
                // SwitchScene is passed along so that staging changes scenes with the same
                // existence check and wait as the `scene` command.
                staging.Stage(line[1], SwitchScene);
                break;
            case "street":
                staging.Street(Number(line[1]), SwitchScene);
                break;
            case "traffic":
                TheManager.trafficMode = line[1] == "on";
                break;
            case "hour":
                staging.Hour(Number(line[1]));
                break;
            case "show":
                staging.Show(line.Words);
                break;
            case "wheel":
                staging.Wheel(line.Words);
                break;
            case "standin":
                staging.StandIn(line.Words);
                break;
            case "glide":
                staging.Glide(line.Words);
                break;
            case "look":
                staging.Look(line.Words);
                break;
            case "aim":
                carShots.Aim(line[1]);
                break;
            case "body":
                carShots.Body(line[1]);
                break;
            case "interface":
                carShots.Interface(line[1]);
                break;
            default:
                throw new PlaytestFailure($"unknown command '{line.Command}'");
        }
    }

    /// <summary>
    /// The type that Values.Parse returns selects the store's setter: an int goes to SetInt, a
    /// double is narrowed to float for SetFloat, and a string goes to SetString. Anything else,
    /// null included, fails before the store is touched.
    /// </summary>
    private static void Set(string key, string text)
    {
        var value = Values.Parse(text);
        bool stored = value switch
        {
            int whole => Preferences.SetInt(key, whole),
            double number => Preferences.SetFloat(key, (float)number),
            string word => Preferences.SetString(key, word),
            _ => throw new PlaytestFailure($"'{text}' is not an int, a float or a \"string\""),
        };
        if (!stored)
            throw new PlaytestFailure($"the store refused {key}");
    }

    private void SwitchScene(string name)
    {
        // Checked first so that a misspelt name fails at once instead of after 30 seconds of
        // frames.
        if (!session.Runtime.Scenes.Exists(name))
            throw new PlaytestFailure($"there is no scene '{name}'");
        SceneLoaderManager.SwitchTo(name);
        // The name alone isn't enough: when the active scene is loaded again it matches from the
        // start, so the pending flag is tested too.
        WaitFor(() => session.Runtime.Scenes.Active.Name == name && !session.Runtime.Scenes.IsPending, 30,
            () => $"scene {name} did not start");
        session.Frame();
    }

    /// <summary>Puts the car at rest half a metre over the foot of the object at a path, facing north.</summary>
    private void PlaceAt(string path)
    {
        // The path may lead to a point or to something that has a position. For a thing at (3, 1,
        // 8) the car is put at (3, 1.5, 8) with yaw 0.
        var at = Expressions.EvaluatePath(path) switch
        {
            Vector3 point => point,
            Transform transform => transform.Position,
            SceneObject thing => thing.Transform.Position,
            Component part => part.Transform.Position,
            null => throw new PlaytestFailure($"'{path}' is null"),
            var other => throw new PlaytestFailure($"'{path}' is a {other.GetType().Name}, not a place"),
        };
        session.PlaceCar(at + new Vector3(0f, 0.5f, 0f), 0f);
    }

    /// <summary>
    /// Tests the condition once, as things stand, and runs no frame; `until` is the form that
    /// waits.
    /// </summary>
    private void Expect(ScriptLine line)
    {
        var (expression, op, expected) = Condition(line, line.Count);
        var actual = expressions.Evaluate(expression);
        if (!Values.Compare(actual, op, expected))
            throw new PlaytestFailure($"{expression} is {Json(actual)}, expected {op} {Json(expected)}");
    }

    private void Until(ScriptLine line)
    {
        // The last "within" is taken, so the word may also occur earlier in the line. In `until
        // a.b OP 10 within 5` it has index 4 of 6 words, which is Count - 2; Condition then reads
        // only the words before it and the limit is 5.
        int within = line.Words.ToList().LastIndexOf("within");
        if (within < 0 || within != line.Count - 2)
            throw new PlaytestFailure("until needs 'within S' at its end");
        var (expression, op, expected) = Condition(line, within);
        double limit = Seconds(line[within + 1]);
        // The expression is evaluated anew at every test, while the expected value was parsed
        // once. The message is built only on failure, so it shows the value at the time limit.
        WaitFor(() => Values.Compare(expressions.Evaluate(expression), op, expected), limit,
            () => $"{expression} {op} {Json(expected)} did not hold within {limit} s; it is " +
                  Json(expressions.Evaluate(expression)));
    }

    /// <summary>
    /// Counts time in game frames, not by the clock, so a slow machine doesn't use up the limit.
    /// The test comes before each frame: a condition that already holds costs no frame, and a limit
    /// of 0 still gets one test. A limit of 2.5 frames rounds up to 3 and gives four tests, after
    /// 0, 1, 2 and 3 frames.
    /// </summary>
    private void WaitFor(Func<bool> holds, double seconds, Func<string> failure)
    {
        int frames = (int)Math.Ceiling(seconds / GameSession.FrameSeconds);
        for (int i = 0; i <= frames; i++)
        {
            if (holds())
                return;
            session.Frame();
        }
        throw new PlaytestFailure(failure());
    }

    /// <summary>EXPR OP VALUE, where the value is the word before <paramref name="end"/> and OP the one before it.</summary>
    private static (string Expression, string Op, object? Expected) Condition(ScriptLine line, int end)
    {
        // Four words are the least: command, expression, operator and value. With end = 6 the
        // expression is words 1 to 3, the operator word 4 and the value word 5.
        if (end < 4)
            throw new PlaytestFailure($"'{line.Command}' needs EXPR OP VALUE");
        return (string.Join(' ', line.Words.Skip(1).Take(end - 3)), line[end - 2], Values.Parse(line[end - 1]));
    }

    private void Call(string path, string[] words)
    {
        var (methods, target) = Expressions.FindMethod(path);
        // Overloads are told apart by their number of parameters only; the first that fits is
        // taken, and its types then decide how the words are converted.
        var method = methods.FirstOrDefault(m => m.GetParameters().Length == words.Length) ??
                     throw new PlaytestFailure($"{path} takes no {words.Length} argument(s)");
        var parameters = method.GetParameters();
        var args = new object?[words.Length];
        for (int i = 0; i < words.Length; i++)
            args[i] = Convert(Values.Parse(words[i]), parameters[i].ParameterType, words[i]);
        try
        {
            // A routine is started on its component, as the game starts it.
            if (method.Invoke(target, args) is IEnumerator<Wait> routine && target is Component owner)
                owner.StartRoutine(routine);
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            // Reflection wraps whatever the method throws, so the inner exception is the one that
            // tells what went wrong.
            throw new PlaytestFailure($"{path} threw {exception.InnerException.GetType().Name}: " +
                                      exception.InnerException.Message);
        }
    }

    /// <summary>
    /// Enums are handled first because ChangeType can't produce them; Enum.Parse matches names with
    /// their case. Other values go through ChangeType, which rounds: 2.5 for an int parameter
    /// becomes 2. A null stays null, except for an enum, where it fails.
    /// </summary>
    private static object? Convert(object? value, Type type, string word)
    {
        try
        {
            if (type.IsEnum)
                return Enum.Parse(type, value?.ToString() ?? "");
            return value is null ? null : System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or ArgumentException)
        {
            throw new PlaytestFailure($"'{word}' is not a {type.Name}");
        }
    }

    /// <summary>record [FILE] [mono]: a file of two channels, or one; with no file, only kept for listen.</summary>
    private void Record(ScriptLine line)
    {
        // For `record a.wav mono` end is 2, so the file is "a.wav". For `record` or `record mono`
        // end is 1 and the file is null.
        bool mono = line[line.Count - 1] == "mono";
        int end = mono ? line.Count - 1 : line.Count;
        session.Record(end > 1 ? string.Join(' ', line.Words.Skip(1).Take(end - 1)) : null, mono);
    }

    /// <summary>Measures the last recording, prints what it heard and, given a path, draws it there.</summary>
    private void Listen(string? picture)
    {
        var recording = session.LastRecording ?? throw new PlaytestFailure("nothing has been recorded: record, then record stop");
        var sound = HeardSound.Of(recording);
        // Stored in the evaluator that `print`, `expect` and `until` share, besides being printed.
        expressions.Heard = sound.Summary();
        Print("heard", expressions.Heard);
        if (picture is not null)
            SoundPicture.Draw(sound, $"Car {TheManager.currentCarID}: the engine's note and the level", picture);
    }

    /// <summary>Plays a sound of the catalogue flat, at a volume and looping if asked: to hear it in the game's mix.</summary>
    private void Play(ScriptLine line)
    {
        var clip = session.Runtime.Templates.Load<AudioClip>(line[1]) ??
            throw new PlaytestFailure($"there is no sound at {line[1]}");
        var source = new SceneObject("Played " + line[1]).AddComponent<AudioSource>();
        // The volume may be left out: in `play PATH loop` the third word is "loop" and the volume
        // stays 1.
        float volume = line.Count > 2 && line[2] != "loop" ? Number(line[2]) : 1f;
        (source.clip, source.volume, source.loop) = (clip, volume, line.Words.Contains("loop"));
        source.Play();
        played.Add(source.SceneObject);
    }

    /// <summary>Stops every sound that <c>play</c> started.</summary>
    private void StopPlaying()
    {
        foreach (var player in played)
            SceneObject.Destroy(player);
        // Emptied so that a second `play stop` doesn't destroy the same objects again.
        played.Clear();
    }

    /// <summary>Fills the active scene with idle objects, to measure what the engine costs for things that sit still.</summary>
    private static void Spawn(string word)
    {
        // Zero is accepted and creates just the parent object.
        if (!int.TryParse(word, out int count) || count < 0)
            throw new PlaytestFailure($"'{word}' is not a count");
        var parent = new SceneObject("Spawned");
        for (int i = 0; i < count; i++)
            new SceneObject("Idle", parent).AddComponent<IdleMarker>();
    }

    /// <summary>
    /// Has no behaviour of its own; it only gives each spawned object a component.
    /// </summary>
    private sealed class IdleMarker : Component;

    /// <summary>
    /// Ignores case, so `w` and `W` are the same key. Enum.TryParse also accepts numbers, hence the
    /// test for a leading digit; an empty name fails the parse before name[0] is read.
    /// </summary>
    private static Key ParseKey(string name) =>
        Enum.TryParse<Key>(name, true, out var key) && key != Key.None && Enum.IsDefined(key) && !char.IsDigit(name[0])
            ? key
            : throw new PlaytestFailure($"'{name}' is not a key");

    /// <summary>
    /// Not limited to 0 to 1 here, so values beyond the box's edges are passed on.
    /// </summary>
    private static float Fraction(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float fraction)
            ? fraction
            : throw new PlaytestFailure($"'{word}' is not a fraction of the box");

    /// <summary>
    /// The invariant culture makes the decimal mark a point on every machine. An overflowing number
    /// such as 1e99 parses as infinity, which the finite test refuses.
    /// </summary>
    private static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw new PlaytestFailure($"'{word}' is not a number");

    /// <summary>
    /// Zero is allowed; NaN is refused because it fails the comparison.
    /// </summary>
    private static double Seconds(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && seconds >= 0
            ? seconds
            : throw new PlaytestFailure($"'{word}' is not a number of seconds");

    /// <summary>One line of JSON: the value by itself, or under the expression it came from.</summary>
    private void Print(string? label, object? value)
    {
        output.WriteLine(label is null ? Json(value) : Json(new Dictionary<string, object?> { [label] = value }));
        // Flushed per line so that a program reading the output gets each result while the script
        // is still running.
        output.Flush();
    }

    private static string Json(object? value)
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, since disposing it flushes the
        // last bytes into the stream.
        using (var json = new Utf8JsonWriter(buffer))
            Values.Write(json, value);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>`profile on` times each stage of the drawn frames from now; `profile` prints their medians since.</summary>
    private void Profile(string? word)
    {
        // Profile is null when there is nothing to time, and then each form of the command fails.
        var profile = session.Drawing.Profile ?? throw new PlaytestFailure("profile needs --window");
        switch (word)
        {
            case "on" or "off":
                // Both words also discard the times gathered so far, so print the report before
                // turning profiling off.
                profile.Enabled = word == "on";
                profile.Clear();
                break;
            case null:
                Print(null, profile.Report());
                break;
            default:
                throw new PlaytestFailure("profile takes on, off or nothing");
        }
    }
}
