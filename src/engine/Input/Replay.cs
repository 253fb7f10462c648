using System.Globalization;

namespace Quillmar.Engine;

/// <summary>
/// Input from a file, a line for each event, with frames counted from 1: <c>12 down right</c>, <c>40 up right</c>,
/// <c>50 pointer 640 360</c>, <c>60 click Canvas/Play</c>, <c>70 tilt 0.4 0 -1</c>. "#" starts a comment line. Pixels count
/// from the bottom left of the screen, as everywhere in the engine. docs/command-line.md is the user's guide to it.
/// </summary>
public sealed class Replay
{
    static readonly string[] Verbs = ["down", "up", "pointer", "click", "tilt"];
    static readonly HashSet<string> Buttons = [.. ButtonNames.Keys, .. ButtonNames.JoystickButtons];

    /// <summary>What a newcomer writes for some keys, read as the key's own name. None of them is another key's name.</summary>
    static readonly Dictionary<string, string> OtherKeyNames = new(
    [
        new("enter", "return"), new("esc", "escape"), new("spacebar", "space"),
        new("left ctrl", "left control"), new("right ctrl", "right control"),
        .. Enumerable.Range(0, 10).Select(digit => KeyValuePair.Create($"{digit}", $"alpha {digit}")),
    ]);

    readonly string file;
    readonly Queue<(int Frame, int Line, Action<InputState, string> Feed)> events;

    Replay(string file, IEnumerable<(int, int, Action<InputState, string>)> events)
    {
        this.file = file;
        this.events = new(events.OrderBy(entry => entry.Item1));
    }

    /// <exception cref="ContentException">Some lines are faulty.</exception>
    public static Replay Parse(string file, IEnumerable<string> lines)
    {
        var events = new List<(int, int, Action<InputState, string>)>();
        var faults = new List<ContentFault>();
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            try
            {
                if (line is "" or ['#', ..]) continue;
                var (frame, feed) = ParseLine(line);
                events.Add((frame, index + 1, feed));
            }
            catch (FormatException fault)
            {
                faults.Add(new(file, index + 1, fault.Message));
            }
        }
        return faults.Count == 0 ? new(file, events) : throw new ContentException(faults);
    }

    /// <summary>Hands the current run the events of the frame that it is about to play.</summary>
    public void FeedNextFrame()
    {
        while (events.TryPeek(out var next) && next.Frame <= Time.Frame + 1)
        {
            events.Dequeue();
            next.Feed(Run.Current.Input, $"{file}:{next.Line}");
        }
    }

    static (int, Action<InputState, string>) ParseLine(string line)
    {
        string[] parts = line.Split([' ', '\t'], 3, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        int frame = parts.Length > 0 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out int number) ? number : 0;
        if (parts is [_, var key] && frame is > 0 and < int.MaxValue && KeyNamed(key) is not null)
            throw new FormatException(
                $"\"{key}\" is a key: press it with \"{frame} down {key}\" and let go of it in a later line, such as \"{frame + 1} up {key}\".");
        if (parts is not [var first, var verb, var rest])
            throw new FormatException(
                "A line is a frame number, an event (down, up, pointer, click or tilt) and what it is about, such as \"12 down right\".");
        if (frame < 1) throw new FormatException($"\"{first}\" is not a frame number, counted from 1.");
        return (frame, ParseEvent(verb, rest));
    }

    static Action<InputState, string> ParseEvent(string verb, string subject)
    {
        switch (verb.ToLowerInvariant())
        {
            case "down" or "up" when KeyNamed(subject) is null:
                throw new FormatException(
                    $"There is no key or button \"{subject}\".{Spelling.Suggest(subject, [.. Buttons, .. OtherKeyNames.Keys])}");
            case "down":
                string pressed = KeyNamed(subject)!;
                return (input, _) => input.Press(pressed);
            case "up":
                string released = KeyNamed(subject)!;
                return (input, _) => input.Release(released);
            case "click": return (input, line) => Click(input, subject, line);
            case "pointer":
                var position = new Vector2(Numbers(subject, 2, "pointer 640 360"));
                return (input, line) => Point(input, position, line);
            case "tilt":
                var acceleration = new Vector3(Numbers(subject, 3, "tilt 0.4 0 -1"));
                return (input, _) => input.Tilt(acceleration);
            default:
                string suggestion = Spelling.Suggest(verb, Verbs);
                throw new FormatException(
                    $"There is no event \"{verb}\".{(suggestion == "" ? " The events are down, up, pointer, click and tilt." : suggestion)}");
        }
    }

    /// <summary>The key's own name, whatever its case or whichever of its other names is written; null for no key.</summary>
    static string? KeyNamed(string written)
    {
        string name = string.Join(' ', written.ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries));
        return Buttons.Contains(name) ? name : OtherKeyNames.GetValueOrDefault(name);
    }

    static float[] Numbers(string text, int count, string example)
    {
        float[] numbers = [.. text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries).Select(NumberOrNaN)];
        if (numbers.Length != count || !numbers.All(float.IsFinite))
            throw new FormatException($"Expected {count} numbers, such as \"{example}\".");
        return numbers;
    }

    static float NumberOrNaN(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : float.NaN;

    /// <summary>A point off the screen would miss whatever was meant without a word, so it is an error and goes nowhere.</summary>
    static void Point(InputState input, Vector2 position, string line)
    {
        var screen = Run.Current.ScreenSize;
        if (position.X >= 0 && position.Y >= 0 && position.X <= screen.X && position.Y <= screen.Y)
        {
            input.MoveMouse(position);
            return;
        }
        Log.Error(FormattableString.Invariant(
            $"{line}: The pointer at {position.X} {position.Y} is off the screen, which is {screen.X} by {screen.Y} pixels. ") +
            "Pixels count from the bottom left: \"pointer 0 0\" is the bottom left corner.");
    }

    /// <summary>Clicks where the object is on screen, so that whatever covers it gets the click, as it would from a player.</summary>
    static void Click(InputState input, string path, string line)
    {
        if (Scene.FindAtPath(path) is not { IsActive: true } target)
        {
            Log.Error($"{line}: The replay clicks \"{path}\" in frame {Time.Frame + 1}, but no such object is shown.");
            return;
        }
        input.MoveMouse(EventSystem.ScreenCenterOf(target) ?? Camera.Main?.WorldToScreen(target.Transform.Position).XY ?? default);
        input.Press(ButtonNames.PrimaryMouse);
        input.Release(ButtonNames.PrimaryMouse);
    }
}
