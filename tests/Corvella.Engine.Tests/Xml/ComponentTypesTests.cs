/*
 * Exercises Content.RegisterAssembly with assemblies emitted in memory: one component name that is
 * already taken, and one assembly registered twice. Both tests get their assembly from
 * AssemblyWithComponent, register it, then instantiate a template written through ContentFolder to
 * see which type the element name leads to.
 */
using System.Reflection;
using System.Reflection.Emit;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Tests.Xml;

public sealed class ComponentTypesTests : IDisposable
{
    readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void An_assembly_whose_component_name_is_taken_is_refused()
    {
        var e = Assert.Throws<InvalidOperationException>(() => Content.RegisterAssembly(AssemblyWithComponent("CanvasGroup")));

        Assert.Contains("component name 'CanvasGroup' is used by both Corvella.Engine.Scene.CanvasGroup and Clash.CanvasGroup", e.Message);
        // The engine's own is still the one data gets.
        content.Write("Prefabs/G.xml", """<Node name="G"><CanvasGroup alpha="0.5"/></Node>""");
        Assert.Equal(0.5f, Content.Instantiate("Prefabs/G").GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Registering_an_assembly_again_changes_nothing()
    {
        // The same Assembly object is registered twice on purpose: a second call to
        // AssemblyWithComponent would emit a different type under the same name.
        var assembly = AssemblyWithComponent("Unclashing");
        Content.RegisterAssembly(assembly);
        Content.RegisterAssembly(assembly);
        content.Write("Prefabs/U.xml", """<Node name="U"><Unclashing/></Node>""");

        Assert.Equal("Unclashing", Content.Instantiate("Prefabs/U").Components[0].GetType().Name);
    }

    /// <summary>
    /// The name is used twice: "CanvasGroup" gives an assembly ClashCanvasGroup holding the type
    /// Clash.CanvasGroup. CreateType has to run before the assembly is returned, since a type still
    /// being built cannot be instantiated.
    /// </summary>
    static Assembly AssemblyWithComponent(string name)
    {
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Clash" + name), AssemblyBuilderAccess.Run);
        var type = assembly.DefineDynamicModule("Clash").DefineType("Clash." + name, TypeAttributes.Public | TypeAttributes.Sealed, typeof(Component));
        type.DefineDefaultConstructor(MethodAttributes.Public);
        type.CreateType();
        return assembly;
    }
}
