/*
 * Pins how note names become MIDI numbers, how a melody line becomes timed notes, and which lines
 * are refused.
 */
using HeroZarof.Content.Sounds.Music;

namespace HeroZarof.Content.Tests.Sounds;

public sealed class NotationTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("Bb4", 70)]
    [InlineData("F#5", 78)]
    [InlineData("B1", 35)]
    public void Note_names_map_to_midi_numbers(string name, int midi) => Assert.Equal(midi, Notation.Midi(name));

    [Fact]
    public void Melody_keeps_time_through_rests_and_marks_slides()
    {
        // The rest yields no note but moves the clock: A4 ends at 1, Bb4 starts at 1.5 and ends at
        // 3, where D5 starts.
        List<Notation.Note> notes = Notation.Parse("A4/1 r/0.5 ~Bb4/1.5  D5/0.25");

        Assert.Equal(
            [new(0f, 1f, 69, false), new(1.5f, 1.5f, 70, true), new(3f, 0.25f, 74, false)],
            notes);
    }

    /// <summary>
    /// The first lacks its length, the second its valid letter.
    /// </summary>
    [Theory]
    [InlineData("A4")]
    [InlineData("H4/1")]
    public void Bad_notes_are_reported(string line) => Assert.Throws<FormatException>(() => Notation.Parse(line));
}
