/*
 * Holds the command-line help as one compile-time constant; no option is parsed here and no
 * default is read from the code that applies it, so a changed option, value or default must be
 * edited in this text by hand.
 */
namespace HeroZarof.Desktop.Options;

/// <summary>The text of --help (printed with a final newline).</summary>
public static class Usage
{
    /// <summary>
    /// The closing quotes set the margin: their eight spaces are stripped from each line, so
    /// "usage:" prints at the left edge and options keep two spaces. A text line indented less than
    /// the quotes does not compile. The line break before them is not part of the string, so
    /// whatever prints it must end the last line. Descriptions line up 26 characters in.
    /// </summary>
    public const string Text = """
        Hero Zarof: fight through the streets of Lomira.

        usage: HeroZarof [options]

          --headless              no window and no sound; frames run as fast as the machine allows
          --scene NAME            start at that scene instead of "menu"
          --difficulty LEVEL      easy, medium or hard: the difficulty a new game would set
          --seed N                seed of the random source (default: from the clock)
          --frames N              stop after N frames
          --data-dir DIR          keep preferences, options and screenshots in DIR
          --cache-dir DIR         keep the rendered sounds in DIR (default: the platform's
                                  cache folder, e.g. ~/.cache/HeroZarof)
          --input FILE            play scripted input from FILE ("FRAME EVENT ..." lines)
          --record FILE           write this run's input to FILE in the same format
          --report FILE           write a JSON report of the run to FILE at exit
          --autoplay[=SKILL]      a built-in player skips cutscenes and plays all five stages;
                                  SKILL is beginner, average, expert (the default)
                                  or masher
          --one-stage             stop once the first stage shown is won or lost;
                                  the report's "fight" tells how it went
          --audio-out FILE        with --headless: write the run's mixed sound to FILE as a WAV
          --write-icon FILE       write the game's icon to FILE (.ico or .png) and exit
          --version               print the game's version and exit
          -h, --help              show this text
        """;
}
