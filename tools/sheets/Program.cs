/*
 * Picks a command by the shape of the argument list and turns its result into the exit code.
 * Commands that judge stories answer 1 if they find a problem, and the others answer 0 once they
 * are done. Arguments that fit no pattern print the usage and give 2, while a mistake in a name, a
 * number or the data prints its message and gives 1.
 */
using Brambleway.Sheets;

const string Usage = """
    Checks and measures stories, and draws contact sheets for review by eye.

      check [NUMBER | FILE]...
          every problem of every story, or of those named, as FILE:LINE: message; exits with 1 if there is any
      difficulty [NUMBER...]
          for each story: pictures, open slots, finishing full arrangements, the chain of cause, wrong turnings
      ideas
          every level's idea and cast, and whom its finish relies on, to see what has been done
      new NAME
          the next story file from a skeleton, with its row in the level table; NNN-NAME takes that number

      cast FOLDER [NAME...]
          the cast in every clip and expression; names narrow it to those figures and clips
      level FOLDER NUMBER [ARRANGEMENT...]
          checks a level, and draws it empty, solved and in each outcome; or in arrangements such as "mabel _ | pip"
      film FOLDER NUMBER ARRANGEMENT
          the arrangement's last full picture, at ten frames a second
      catalogue FOLDER
          every backdrop, prop, effect, mood and gesture that a story can name, and a list of the sounds
      board FOLDER NUMBER
          only what a player sees before the first move, to try the level blind
      try NUMBER ARRANGEMENT
          only whether the arrangement finishes, fails or is unfinished, and its last frame
    """;

try
{
    // A pattern without a slice fits one exact count of arguments, so `new` without a name falls
    // through to the usage. One that ends in a slice also takes none: `check` alone passes an
    // empty array.
    switch (args)
    {
        case ["check", .. var targets]:
            return Checks.Run(targets);
        case ["difficulty", .. var levels]:
            return Measures.Run(levels);
        case ["ideas"]:
            IdeaList.Print();
            return 0;
        case ["new", var name]:
            NewStory.Make(name);
            return 0;
        case ["cast", var folder, .. var names]:
            CastSheets.Draw(folder, names);
            return 0;
        // Each further argument is an arrangement of its own, so one with spaces in it has to be
        // quoted.
        case ["level", var folder, var level, .. var arrangements]:
            return LevelSheets.Draw(folder, level, arrangements) ? 0 : 1;
        // Takes exactly one arrangement; unquoted words would make the list too long and bring up
        // the usage.
        case ["film", var folder, var level, var arrangement]:
            LevelSheets.Film(folder, level, arrangement);
            return 0;
        case ["catalogue", var folder]:
            Catalogue.Draw(folder);
            return 0;
        case ["board", var folder, var level]:
            BoardSheet.Draw(folder, level);
            return 0;
        case ["try", var level, var arrangement]:
            TrySheet.Run(level, arrangement);
            return 0;
        // Also reached when there are no arguments. The usage goes to the error stream, which
        // keeps it out of redirected output.
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (Exception mistake) when (mistake is DataException or ArgumentException or FormatException)
{
    // Only the message is shown for these three kinds, which include the ArgumentExceptions thrown
    // for an unknown level or a bad story name. Other exceptions are not caught here and end the
    // program with their stack trace.
    Console.Error.WriteLine(mistake.Message);
    return 1;
}
