/*
 * Photographs one instance of the home scene at three furnishing levels. At each level a tagged
 * appliance is active only if its name is its parent's name followed by the level, as "Sofa1"
 * under "Sofa" at level 1.
 */
using Daywage.Engine.Content;

namespace Daywage.Tools;

/// <summary>The home's room, furnished at each level in turn.</summary>
internal sealed class HomeGallery : IGallerySource
{
    private const int Levels = 3;

    public IEnumerable<GalleryEntry> Entries => [new("home/furnished", Draw)];

    private static void Draw(Studio studio)
    {
        var home = Templates.Instantiate("scenes/home");
        home.Child<VirtualCamera>("家").Priority = int.MaxValue;
        for (var level = 0; level < Levels; level++)
        {
            foreach (var variant in home.Descendants().Where(node => node.Tag == Game.Tags.HomeAppliance).ToList())
            {
                variant.Active = variant.Name == $"{variant.Parent!.Name}{level}";
            }

            studio.Play(0.5f);
            studio.Shot($"{level}");
        }
    }
}
