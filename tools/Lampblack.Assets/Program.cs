/*
 * Climbs from the program's folder to the one holding content/game.yaml, gathers recipes from the
 * concrete recipe books, and writes the chosen ones in parallel.
 */
using Lampblack.Assets;

// Remakes every asset, or those whose path starts with one of the arguments: "textures/", "models/figures/guard".
var root = new DirectoryInfo(AppContext.BaseDirectory);
while (root is not null && !File.Exists(Path.Combine(root.FullName, "content", "game.yaml"))) root = root.Parent;
if (root is null)
{
    Console.Error.WriteLine("There is no content folder above this program.");
    return 1;
}

var recipes = typeof(IRecipeBook).Assembly.GetTypes()
    .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(IRecipeBook)))
    .SelectMany(type => ((IRecipeBook)Activator.CreateInstance(type)!).Recipes)
    .Where(recipe => args.Length == 0 || args.Any(start => recipe.Path.StartsWith(start, StringComparison.Ordinal)))
    .ToList();

Parallel.ForEach(recipes, recipe =>
{
    var file = Path.Combine(root.FullName, "content", recipe.Path);
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    // Each recipe gets its own generator from its own seed, so neither thread order nor the path
    // filter changes its random numbers.
    recipe.Write(file, new Random(recipe.Seed));
});

Console.WriteLine($"Made {recipes.Count} files.");
// A filter that matches nothing counts as failure.
return recipes.Count > 0 ? 0 : 1;
