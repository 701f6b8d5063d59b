namespace Slipangle.Content.Garage.Offer;

/// <summary>
/// The modified-car list: one preset look for every car but the hypercar, written as JSON in ModifiedCars.json
/// beside this file and carried inside the program.
/// </summary>
public static class ModifiedCarList
{
    private static string? text;

    /// <summary>The list's JSON text, as the offer controller reads it.</summary>
    public static string Text => text ??= Read();

    private static string Read()
    {
        using var stream = typeof(ModifiedCarList).Assembly.GetManifestResourceStream("ModifiedCars.json") ??
                           throw new InvalidOperationException("The modified-car list is not in the program");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
