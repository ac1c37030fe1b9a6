// Writes the wardrobe's contact sheets: one PNG per category, every item worn by the default girl.
// Usage: dotnet run --project tools/Pastelia.ArtSheet -- OUTPUT_FOLDER [category ...]
//    or: dotnet run --project tools/Pastelia.ArtSheet -- --wear OUTPUT.png [--scale 1] "hair_main=28,hair_back=28,cap=9" ...
using Pastelia.Content.Art;

if (args.Length == 0 || (args[0] == "--wear" && args.Length < 3))
{
    Console.Error.WriteLine("usage: Pastelia.ArtSheet OUTPUT_FOLDER [category ...]");
    Console.Error.WriteLine("       Pastelia.ArtSheet --wear OUTPUT.png \"category=item,category=item\" ...");
    return 2;
}
if (args[0] == "--wear")
{
    // "--scale S" after the output file draws the outfits at S times the rig (0.6 unless told).
    bool scaled = args.Length > 4 && args[2] == "--scale";
    float scale = scaled ? float.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 0.6f;
    ContactSheet.WriteOutfits(args[1], args[(scaled ? 4 : 2)..], scale);
    Console.WriteLine(args[1]);
    return 0;
}
foreach (var path in ContactSheet.Write(args[0], args.Length > 1 ? args[1..] : null))
    Console.WriteLine(path);
return 0;
