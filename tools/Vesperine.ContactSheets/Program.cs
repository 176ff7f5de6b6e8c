/*
 * Turns the command line into one call on Sheets and returns 0, or prints the usage to the error
 * stream and returns 1. Paths are relative, so a run from a directory without the art folder stops
 * before Sheets is made.
 */
using Vesperine.ContactSheets;
using Vesperine.Pictures;

const string ArtFolder = "src/Vesperine.Pictures/Art";
const string Usage = """
    Run from the root of the repository. Sheets are written to artifacts/pictures.
      props [name...]       every prop, or those with these names or settings, in two looks each
      settings [name...]    every arrangement of every setting, or of these
      pictures id...        both images of these pictures, with their tap targets
      portraits             a sample of each pool
    """;

if (!Directory.Exists(ArtFolder))
{
    Console.Error.WriteLine(Usage);
    return 1;
}

var sheets = new Sheets(ArtLibrary.FromFolder(ArtFolder), "artifacts/pictures");
switch (args)
{
    case ["props", .. var names]:
        sheets.Props(names);
        return 0;
    case ["settings", .. var names]:
        sheets.Settings(names);
        return 0;
    // One bad id, as in "pictures 3 x", fails the guard and the command falls to the default, with
    // no sheet drawn.
    case ["pictures", .. var ids] when ids.All(id => int.TryParse(id, out var number) && number > 0):
        sheets.Pictures(ids.Select(int.Parse));
        return 0;
    case ["portraits"]:
        sheets.Portraits();
        return 0;
    default:
        Console.Error.WriteLine(Usage);
        return 1;
}
