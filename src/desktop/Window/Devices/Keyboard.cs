using Raylib_cs;

namespace Quillmar.Desktop;

/// <summary>The keys. On a phone platform, I, J, K and L also tilt the device.</summary>
sealed class Keyboard(InputState input)
{
    /// <summary>What a tilt key adds along its axis, in g.</summary>
    const float TiltStrength = 0.6f;

    readonly List<KeyboardKey> held = [];
    Vector2 lean;

    public void Read()
    {
        // The queue also holds the taps that were over before the poll.
        for (KeyboardKey key; (key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            if (held.Contains(key)) Release(key);
            held.Add(key);
            foreach (string name in KeyNames.Of(key)) input.Press(name);
        }
        for (int i = held.Count - 1; i >= 0; i--)
            if (!Raylib.IsKeyDown(held[i])) Release(held[i]);
        if (Application.IsMobile) Tilt();
    }

    void Release(KeyboardKey key)
    {
        held.Remove(key);
        foreach (string name in KeyNames.Of(key)) input.Release(name);
    }

    void Tilt()
    {
        var now = new Vector2(Lean(KeyboardKey.L) - Lean(KeyboardKey.J), Lean(KeyboardKey.I) - Lean(KeyboardKey.K));
        if (now == lean) return;
        lean = now;
        input.Tilt(new(lean, -MathF.Sqrt(1 - lean.LengthSquared())));
    }

    float Lean(KeyboardKey key) => held.Contains(key) ? TiltStrength : 0;
}
