/*
 * Builds a table of short sounds, each a new Sound with layers chained onto it. Tone and Play take
 * one of the Voice instruments, which the static using lets the table name bare, while Hiss takes
 * none. The instruments are shared by the whole table, but a call to All builds its Sound objects
 * anew. A Voice adds its harmonics without scaling them, so the strengths of Bell come to 1.28
 * where those of Pure come to 1.
 */
using static Quillmar.Assets.Voice;

namespace Quillmar.Assets;

/// <summary>Short sounds. Those that are heard often peak lower.</summary>
static class SoundEffects
{
    /// <summary>
    /// The first number of a sound leaves room for each of its layers, so a longer layer may need a
    /// larger one. A Tone or Hiss ends at its start plus its length: the last Hiss of "break" ends
    /// at 0.16 + 0.19 = 0.35. For Play, count the steps, where "-" and "." take one each, multiply
    /// by the step length and add the ring: "coin" comes to 6 * 0.045 + 0.08 = 0.35. Parts played
    /// together line up by step, so three dots in "buy" bring E6 in with C6.
    /// </summary>
    public static Sound[] All() =>
    [
        new Sound("jump", 0.18, 0.45).Tone(Reed, 0, 0.18, 240, 620),
        new Sound("land", 0.12, 0.45).Tone(Pure, 0, 0.12, 150, 60).Hiss(0, 0.08, 900, 300),
        new Sound("step", 0.06, 0.22).Hiss(0, 0.06, 1200, 400).Tone(Pure, 0, 0.05, 170, 110, 0.4),
        new Sound("coin", 0.35, 0.45).Play(Bell, 0.045, "G5 C6 E6 - - -", ring: 0.08),
        new Sound("gem", 0.7, 0.55).Play(Bell, 0.06, "E5 B5 G#5 E6 B5 G#6", ring: 0.3),
        new Sound("hurt", 0.28).Tone(Reed, 0, 0.28, 420, 130).Hiss(0, 0.1, 2000, 500),
        new Sound("lose-life", 1).Play(Reed, 0.12, "A4 F4 D4 Bb3 A3 - - -"),
        new Sound("heal", 0.65, 0.55).Play(Flute, 0.08, "F4 A4 C5 F5 - -", ring: 0.15),
        new Sound("power-up", 0.75, 0.6).Play(Reed, 0.055, "D4 A4 D5 E4 B4 E5 F#4 C#5 F#5 A5 - -"),
        new Sound("swing", 0.18, 0.45).Hiss(0, 0.1, 400, 2500, 0.5).Hiss(0.04, 0.14, 3000, 500),
        new Sound("shoot", 0.15, 0.45).Tone(Harp, 0, 0.15, 900, 180).Hiss(0, 0.05, 3000, 800, 0.6),
        new Sound("explosion", 0.8, 0.85).Hiss(0, 0.8, 1800, 80, 2).Tone(Pure, 0, 0.5, 110, 35),
        new Sound("enemy-hit", 0.13, 0.6).Tone(Harp, 0, 0.13, 320, 140).Hiss(0, 0.06, 2500, 700),
        new Sound("enemy-defeat", 0.4, 0.6).Tone(Reed, 0, 0.14, 480, 160).Hiss(0, 0.2, 1800, 300).Tone(Bell, 0.13, 0.27, 400, 900),
        new Sound("spring", 0.4, 0.6).Tone(Twang, 0, 0.4, 150, 620),
        new Sound("splash", 0.5, 0.55).Hiss(0, 0.5, 3500, 600, 2).Tone(Pure, 0.05, 0.08, 300, 700, 0.5)
            .Tone(Pure, 0.2, 0.07, 450, 950, 0.3),
        new Sound("teleport", 0.6, 0.55).Tone(Twang, 0, 0.5, 220, 1200).Tone(Twang, 0.12, 0.48, 330, 1500, 0.6),
        new Sound("lever", 0.22, 0.55).Hiss(0, 0.04, 3000, 1500).Tone(Harp, 0, 0.06, 300, 260).Tone(Harp, 0.1, 0.12, 190, 150)
            .Hiss(0.1, 0.05, 2000, 900),
        new Sound("door", 0.7, 0.6).Tone(Bass, 0, 0.5, 70, 105, 0.5).Hiss(0, 0.6, 300, 700).Tone(Pure, 0.48, 0.22, 120, 50),
        new Sound("break", 0.35).Hiss(0, 0.14, 3500, 600).Hiss(0.07, 0.12, 2500, 500, 0.7).Hiss(0.16, 0.19, 1800, 300, 0.5)
            .Tone(Harp, 0, 0.1, 210, 90, 0.6),
        new Sound("save-point", 0.9, 0.6).Play(Bell, 0.1, "G4 D5 G5 B5 -", ring: 0.4),
        new Sound("click", 0.06, 0.4).Tone(Bell, 0, 0.06, 620, 820),
        new Sound("buy", 0.6, 0.55).Hiss(0, 0.05, 4000, 2000).Play(Bell, 0.07, "C5 G5 . C6 -", ring: 0.25)
            .Play(Bell, 0.07, ". . . E6 -", 0.5, ring: 0.25),
        new Sound("denied", 0.34, 0.5).Play(Reed, 0.08, "Eb3 . C3 -", ring: 0.02),
        new Sound("blip", 0.04, 0.25).Tone(Flute, 0, 0.04, 480, 520),
        new Sound("tick", 0.05, 0.35).Tone(Bell, 0, 0.05, 1000, 900).Hiss(0, 0.025, 4000, 3000, 0.4),
        new Sound("win", 2.2).Play(Flute, 0.13, "G4 C5 E5 D5 F5 A5 G5 - B5 - C6 - - - - -")
            .Play(Harp, 0.13, "E4 G4 C5 A4 D5 F5 D5 - G5 - E5 - - - - -", 0.5)
            .Play(Bass, 0.13, "C3 - - F3 - - G3 - G2 - C3 - - - - -", 0.7),
        new Sound("lose", 2.1).Play(Flute, 0.2, "E5 - C5 B4 A4 G#4 A4 - - -").Play(Bass, 0.2, "A3 - F3 - E3 - A2 - - -", 0.7),
    ];
}
