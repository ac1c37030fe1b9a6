// Writes the wardrobe's contact sheets: one PNG per category, every item worn by the default girl.
// Usage: dotnet run --project tools/Pastelia.ArtSheet -- OUTPUT_FOLDER [category ...]
using Pastelia.Content.Art;

if (args.Length == 0)
{
    Console.Error.WriteLine("usage: Pastelia.ArtSheet OUTPUT_FOLDER [category ...]");
    return 2;
}
foreach (var path in ContactSheet.Write(args[0], args.Length > 1 ? args[1..] : null))
    Console.WriteLine(path);
return 0;
