/*
 * Composes the looping tunes from a string of chords and a string of notes. Tune plays the melody
 * and a faint echo of it, then steps through the bars and has Accompany add harp, bass and drums
 * from the bar's chord, which Triad turns into three pitches. These calls add to one Sound, and as
 * it loops, whatever rings past the end is mixed into the start.
 */
using static Quillmar.Assets.Voice;

namespace Quillmar.Assets;

/// <summary>The looping tunes, written in quavers, with one chord to a bar.</summary>
static class Music
{
    /// <summary>
    /// Indexes into a chord, one for each step of a beat. A beat of 3 steps plays root, fifth,
    /// third; one of 4 adds the fifth again. A longer beat would run off the array.
    /// </summary>
    static readonly int[] Arpeggio = [0, 2, 1, 2];

    public static Sound[] All() =>
    [
        Tune("music-menu", Flute, step: 0.22, stepsInBar: 6, drums: 0.35, "F Am Bb C F Dm Gm C Bb C Am Dm Bb C F F", """
            A4 - C5 F5 - G5 | E5 - - C5 - . | D5 - F5 Bb5 - A5 | G5 - - - - . | A5 - G5 F5 - C5 | D5 - E5 F5 - A5
            G5 - F5 D5 - Bb4 | C5 - - - - . | D5 - F5 F5 - D5 | E5 - G5 G5 - E5 | C5 - E5 A5 - G5 | F5 - - D5 - .
            Bb4 - D5 F5 - D5 | C5 - G5 E5 - G5 | F5 - - - - - | . . . C5 Bb4 G4
            """),
        Tune("music-meadow", Reed, step: 0.19, stepsInBar: 8, drums: 1, "G C G D G C D G Em C G D C Am D D", """
            D5 - B4 D5 G5 - D5 . | E5 G5 E5 C5 E5 - . . | D5 - B4 G4 B4 D5 G5 B4 | A4 - - . A4 B4 C5 .
            D5 - B4 D5 G5 - A5 B5 | A5 G5 E5 G5 E5 - C5 . | D5 F#5 A5 - F#5 D5 E5 F#5 | G5 - - - . . G5 F#5
            E5 - - B4 E5 F#5 G5 - | G5 - E5 - C5 - E5 . | D5 - - B4 D5 - G5 - | F#5 - E5 - D5 - . .
            E5 . E5 G5 C5 - E5 . | C5 . C5 E5 A4 - C5 . | D5 - F#5 - A5 - G5 E5 | F#5 - D5 - A4 B4 C5 .
            """),
        Tune("music-cave", Bell, step: 0.32, stepsInBar: 8, drums: 0.4, "Dm Dm Bb Am Gm Dm Bb A", """
            D5 - - F5 A5 - G5 F5 | E5 - F5 - D5 - - - | F5 - - D5 Bb4 - D5 F5 | E5 - - - C5 - A4 -
            Bb4 - D5 G5 Bb5 - A5 G5 | A5 - F5 - D5 - - - | D5 - F5 - G5 F5 E5 D5 | E5 - - - C#5 - A4 -
            """),
    ];

    static Sound Tune(string name, Voice lead, double step, int stepsInBar, double drums, string chords, string melody)
    {
        var bars = chords.Split(' ');
        // The chords set the length: 16 bars of 6 steps at 0.22 make 21.12 seconds, so that melody
        // should have 96 words besides the bar lines.
        var tune = new Sound(name, bars.Length * stepsInBar * step, peak: 0.6, loops: true)
            .Play(lead, step, melody)
            .Play(lead, step, melody, volume: 0.16, start: 3 * step);
        for (var i = 0; i < bars.Length * stepsInBar; i++)
            Accompany(tune, Triad(bars[i / stepsInBar]), i, step, stepsInBar / 2, drums);
        return tune;
    }

    /// <summary>Adds one step of harp, bass and drums.</summary>
    static void Accompany(Sound tune, double[] chord, int index, double step, int stepsInBeat, double drums)
    {
        var time = index * step;
        // The chord lies in octave 2, and times 4 lifts it two octaves.
        var note = chord[Arpeggio[index % stepsInBeat]] * 4;
        tune.Tone(Harp, time, step * 2, note, note, 0.3).Hiss(time, 0.04, 6000, 5000, drums * (index % 2 == 0 ? 0.07 : 0.13));
        if (index % stepsInBeat == 2) tune.Hiss(time, 0.11, 2600, 1200, drums * 0.4);
        if (index % stepsInBeat != 0) return;

        // A bar has two beats, so this gives index 0, the root, on the first and 2, the fifth, on
        // the second.
        var bass = chord[index / stepsInBeat % 2 * 2];
        tune.Tone(Bass, time, step * stepsInBeat * 0.9, bass, bass, 0.7).Tone(Pure, time, 0.13, 130, 45, drums * 0.7);
    }

    /// <summary>The root, third and fifth of a chord such as "Bb" or "Am", in the bass.</summary>
    static double[] Triad(string chord)
    {
        // "Am" becomes "A2", 110 Hz. The third is then 3 semitones up for a minor chord, about
        // 130.8, or 4 for a major one, and the fifth 7 up, about 164.8.
        var root = Sound.Pitch(chord.TrimEnd('m') + "2");
        return [root, root * Math.Pow(2, (chord.EndsWith('m') ? 3 : 4) / 12.0), root * Math.Pow(2, 7 / 12.0)];
    }
}
