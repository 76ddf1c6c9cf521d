using Brambleway.Sheets;

const string Usage = """
    Draws contact sheets for review by eye.

      cast FOLDER [NAME...]   the cast in every clip and expression; names narrow it to those figures and clips
    """;

try
{
    switch (args)
    {
        case ["cast", var folder, .. var names]:
            CastSheets.Draw(folder, names);
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (Exception mistake) when (mistake is DataException or ArgumentException)
{
    Console.Error.WriteLine(mistake.Message);
    return 1;
}
