using System.Globalization;

namespace Quillmar.Engine;

/// <summary>
/// Input from a file, a line for each event, with frames counted from 1: <c>12 down right</c>, <c>40 up right</c>,
/// <c>50 pointer 640 360</c>, <c>60 click Canvas/Play</c>, <c>70 tilt 0.4 0 -1</c>. "#" starts a comment line.
/// </summary>
public sealed class Replay
{
    static readonly string[] Verbs = ["down", "up", "pointer", "click", "tilt"];
    static readonly HashSet<string> Buttons = [.. ButtonNames.Keys, .. ButtonNames.JoystickButtons];

    readonly Queue<(int Frame, Action<InputState> Feed)> events;

    Replay(IEnumerable<(int Frame, Action<InputState> Feed)> events) => this.events = new(events.OrderBy(entry => entry.Frame));

    /// <exception cref="ContentException">Some lines are faulty.</exception>
    public static Replay Parse(string file, IEnumerable<string> lines)
    {
        var events = new List<(int, Action<InputState>)>();
        var faults = new List<ContentFault>();
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            try
            {
                if (line is not ("" or ['#', ..])) events.Add(ParseLine(line));
            }
            catch (FormatException fault)
            {
                faults.Add(new(file, index + 1, fault.Message));
            }
        }
        return faults.Count == 0 ? new(events) : throw new ContentException(faults);
    }

    /// <summary>Hands the current run the events of the frame that it is about to play.</summary>
    public void FeedNextFrame()
    {
        while (events.TryPeek(out var next) && next.Frame <= Time.Frame + 1) events.Dequeue().Feed(Run.Current.Input);
    }

    static (int, Action<InputState>) ParseLine(string line)
    {
        string[] parts = line.Split([' ', '\t'], 3, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts is not [var number, var verb, var rest])
            throw new FormatException("A line is a frame number, an event and what it is about, such as \"12 down right\".");
        if (!int.TryParse(number, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            throw new FormatException($"\"{number}\" is not a frame number, counted from 1.");
        return (frame, ParseEvent(verb, rest));
    }

    static Action<InputState> ParseEvent(string verb, string subject)
    {
        switch (verb)
        {
            case "down" or "up" when !Buttons.Contains(subject):
                throw new FormatException($"There is no key or button \"{subject}\".{Spelling.Suggest(subject, Buttons)}");
            case "down": return input => input.Press(subject);
            case "up": return input => input.Release(subject);
            case "click": return input => Click(input, subject);
            case "pointer":
                var position = new Vector2(Numbers(subject, 2));
                return input => input.MoveMouse(position);
            case "tilt":
                var acceleration = new Vector3(Numbers(subject, 3));
                return input => input.Tilt(acceleration);
            default: throw new FormatException($"There is no event \"{verb}\".{Spelling.Suggest(verb, Verbs)}");
        }
    }

    static float[] Numbers(string text, int count)
    {
        float[] numbers = [.. text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries).Select(NumberOrNaN)];
        if (numbers.Length != count || !numbers.All(float.IsFinite)) throw new FormatException($"Expected {count} numbers.");
        return numbers;
    }

    static float NumberOrNaN(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : float.NaN;

    /// <summary>Clicks where the object is on screen, so that whatever covers it gets the click, as it would from a player.</summary>
    static void Click(InputState input, string path)
    {
        if (Scene.FindAtPath(path) is not { IsActive: true } target)
        {
            Log.Error($"The replay clicks \"{path}\" in frame {Time.Frame + 1}, but no such object is shown.");
            return;
        }
        input.MoveMouse(EventSystem.ScreenCenterOf(target) ?? Camera.Main?.WorldToScreen(target.Transform.Position).XY ?? default);
        input.Press(ButtonNames.PrimaryMouse);
        input.Release(ButtonNames.PrimaryMouse);
    }
}
