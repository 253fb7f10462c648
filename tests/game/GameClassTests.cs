/*
 * Checks by reflection that the game code offers, for each entity class the kit exports, a class
 * of the same name without the kit's prefix. The test takes the kit's classes from its assembly
 * and looks each one up among the classes that QuillmarGame.Code() lists. It then examines only
 * the members that the found class declares itself.
 */
using System.Reflection;

namespace Quillmar.Game.Tests;

public class GameClassTests
{
    const BindingFlags OwnMembers =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void Content_can_name_every_component_and_asset_of_the_kit_through_a_subclass_that_adds_nothing()
    {
        var nameable = QuillmarGame.Code().Classes;
        var kitClasses = typeof(KitSetup).Assembly.GetExportedTypes()
            .Where(type => type.Name.StartsWith(KitSetup.ClassPrefix) && type.IsSubclassOf(typeof(Entity)))
            .ToList();

        // Assert.All passes on an empty list, so these two keep a filter that finds nothing from
        // passing.
        Assert.Contains(typeof(QLM_PlayerJump), kitClasses);
        Assert.Contains(typeof(QLM_CharactersManager), kitClasses);
        Assert.All(kitClasses, kitClass =>
        {
            // An unlisted name gives null here, and the comparison below then fails before
            // gameClass is used further.
            var gameClass = nameable.GetValueOrDefault(kitClass.Name[KitSetup.ClassPrefix.Length..]);
            Assert.Equal(kitClass, gameClass?.BaseType);
            Assert.False(gameClass!.IsAbstract, $"{gameClass.Name} cannot be made.");
            if (gameClass == typeof(LevelEditor)) return;

            // The cloud saving binds the kit's steps to the host's service; every other class only names its kit class.
            bool IsAddition(MemberInfo member) => gameClass != typeof(GPSavedGamesManager) || member switch
            {
                FieldInfo => true,
                MethodInfo method => !method.IsPrivate && method.GetBaseDefinition().DeclaringType == gameClass,
                _ => false,
            };
            // Even an empty class has a constructor, so constructors do not count. For
            // GPSavedGamesManager an override is allowed, because its base definition lies in the
            // kit, while a field or a new non-private method is not.
            Assert.DoesNotContain(gameClass.GetMembers(OwnMembers), member => member is not ConstructorInfo && IsAddition(member));
        });
    }
}
