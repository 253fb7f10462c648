using System.Reflection;

namespace Quillmar.Game.Tests;

public class GameClassTests
{
    [Fact]
    public void Content_can_name_every_component_and_asset_of_the_kit_through_a_subclass_that_adds_no_fields()
    {
        const BindingFlags OwnFields =
            BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var nameable = QuillmarGame.Code().Classes;
        var kitClasses = typeof(KitSetup).Assembly.GetExportedTypes()
            .Where(type => type.Name.StartsWith(KitSetup.ClassPrefix) && type.IsSubclassOf(typeof(Entity)))
            .ToList();

        Assert.NotEmpty(kitClasses);
        Assert.All(kitClasses, kitClass =>
        {
            var gameClass = nameable.GetValueOrDefault(kitClass.Name[KitSetup.ClassPrefix.Length..]);
            Assert.Equal(kitClass, gameClass?.BaseType);
            if (gameClass != typeof(LevelEditor)) Assert.Empty(gameClass!.GetFields(OwnFields));
        });
    }
}
