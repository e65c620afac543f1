/*
 * Synthesises a button click and the background pieces from sine tones, and writes them as WAV
 * files with a JSON catalogue of their names. A piece is laid out chord by chord: pads hold every
 * note while chimes pick some out an octave higher. Echoes and mastering then run over the whole
 * track, so they must follow the last tone. Pads and chimes share one random generator, and an
 * extra draw changes all that follows in the piece.
 */
using System.Text.Json;

namespace Tamu.Baker;

/// <summary>The click, the music and their catalogue.</summary>
/// <remarks>Each piece swells out of silence and sinks back into it, so any may follow any, or itself, without a seam.</remarks>
sealed class SoundsRecipe : Recipe
{
    const float ChordSeconds = 14;

    /// <summary>Each piece's chords as MIDI notes, all within D major.</summary>
    static readonly Dictionary<string, int[][]> Pieces = new()
    {
        ["aphelion"] =
        [
            [38, 50, 57, 64, 66], [35, 47, 54, 62, 69], [43, 50, 59, 66, 69],
            [40, 52, 59, 62, 67], [45, 52, 59, 62, 64], [38, 50, 57, 61, 66],
        ],
        ["perihelion"] =
        [
            [43, 55, 62, 66, 71], [42, 54, 57, 64, 69], [35, 50, 54, 61, 66],
            [43, 50, 57, 59, 66], [45, 52, 61, 64, 71], [38, 54, 57, 64, 69],
        ],
    };

    public override void Bake(Oven oven)
    {
        oven.Write("Resources/Sounds/Buttons/click.wav", Click().ToWav());
        foreach (var (name, chords) in Pieces)
            oven.Write($"Resources/Sounds/Background/{name}.wav", Compose(chords, oven.Random).ToWav());

        // The keys that named the WAV files are listed here too, so a new piece needs only an
        // entry in Pieces.
        var catalogue = new { Buttons = new[] { "click" }, Background = Pieces.Keys };
        oven.WriteText("Resources/Sounds/sounds.json", JsonSerializer.Serialize(catalogue));
    }

    static Track Click()
    {
        var track = new Track(0.07f, 44_100);
        // The higher a tone, the faster it dies, so the click starts bright and ends dull.
        track.AddTone(0, 0.07f, 520, 0, time => MathF.Exp(-time * 110));
        track.AddTone(0, 0.07f, 1310, 0, time => 0.6f * MathF.Exp(-time * 190));
        track.AddTone(0, 0.07f, 2750, 0, time => 0.2f * MathF.Exp(-time * 420));
        track.Master(0.0012f, 0.02f, 0.8f);
        return track;
    }

    static Track Compose(int[][] chords, Random random)
    {
        // Six chords give 6.6 * 14 = 92.4 s. The last pads start by 71 s and last 20.3 s, so they
        // end in time.
        var track = new Track((chords.Length + 0.6f) * ChordSeconds, 22_050);
        for (int bar = 0; bar < chords.Length; bar++)
        {
            float start = bar * ChordSeconds;
            foreach (int note in chords[bar])
                AddPad(track, start + random.NextSingle(), note, random);

            // Gaps are 1.75, 3.5 or 5.25 s. The note comes from places 2 to 4, so a chord needs at
            // least five notes.
            for (float time = 4; time < ChordSeconds + 1; time += 1.75f * random.Next(1, 4))
                AddChime(track, start + time, chords[bar][random.Next(2, 5)] + 12, random);
        }

        track.AddEchoes(decay: 6);
        track.Master(3, 6, 0.3f);
        return track;
    }

    /// <summary>A held note of three harmonics, a little out of tune between the ears so that it shimmers.</summary>
    static void AddPad(Track track, float start, int note, Random random)
    {
        // 20.3 s, so a pad's 7 s fall overlaps the rise of the next chord's pads.
        const float Length = ChordSeconds * 1.45f;
        for (int harmonic = 1; harmonic <= 3; harmonic++)
        {
            foreach (float side in (float[])[-0.7f, 0.7f])
            {
                float level = 1f / (harmonic * harmonic);
                // The left ear is flat and the right sharp by up to 0.14%, about 0.6 Hz at 440 Hz.
                double frequency = Pitch(note) * harmonic * (1 + side * 0.002 * random.NextDouble());
                track.AddTone(start, Length, frequency, side, time => level * Shading.Step(0, 7, Math.Min(time, Length - time)));
            }
        }
    }

    static void AddChime(Track track, float start, int note, Random random)
    {
        const float Length = 7;
        float pan = random.NextSingle() * 1.2f - 0.6f;
        float level = 0.6f + 0.6f * random.NextSingle();
        // The last factor brings the ring to exactly 0 at its end, where the exponential alone
        // would stop short.
        float Ring(float time, float damping) => Shading.Step(0, 0.04f, time) * MathF.Exp(-time * damping) * (1 - time / Length);

        track.AddTone(start, Length, Pitch(note), pan, time => level * Ring(time, 0.7f));
        track.AddTone(start, Length, Pitch(note) * 2, pan, time => level * 0.2f * Ring(time, 1.8f));
    }

    /// <summary>
    /// Note 69 is 440 Hz and 57, an octave lower, 220 Hz; 12.0 avoids integer division.
    /// </summary>
    static double Pitch(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);
}
