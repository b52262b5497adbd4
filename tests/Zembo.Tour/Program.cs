/*
 * Runs the legs whose class names start with one of the given words, in any case, or all legs when
 * no name is given. A leg that throws is reported and counted, and the next one still runs.
 */
using Zembo.Tour;

if (args is not [var folder, .. var rest])
{
    Console.Error.WriteLine("usage: scripts/tour DIR [WIDTHxHEIGHT] [longest] [LEG ...]");
    return 2;
}

// 720x1280 splits in two and sets the size; without such a word it is 540 by 960.
var size = rest.Select(word => word.Split('x')).FirstOrDefault(parts => parts is [var w, _] && int.TryParse(w, out _)) ?? ["540", "960"];
Longest.IsOn = rest.Contains("longest");
var wanted = rest.Where(word => !char.IsDigit(word[0]) && word != "longest").ToList();
var camera = new Camera(Directory.CreateDirectory(folder).FullName, int.Parse(size[0]), int.Parse(size[1]));
var legs = typeof(ILeg).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(ILeg)))
    .Where(type => wanted.Count == 0 || wanted.Exists(name => type.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase)));

var failures = 0;
foreach (var leg in legs)
{
    try
    {
        ((ILeg)Activator.CreateInstance(leg)!).Walk(camera);
    }
    catch (Exception error)
    {
        failures++;
        Console.Error.WriteLine($"{leg.Name} failed: {error}");
    }
}

return failures == 0 ? 0 : 1;
