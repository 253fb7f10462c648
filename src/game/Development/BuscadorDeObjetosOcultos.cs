namespace QLMSpace;

/// <summary>A development aid that, in the editor, makes a hidden object visible in the hierarchy again.</summary>
public class BuscadorDeObjetosOcultos : Behaviour
{
    /// <summary>A part of the object's name.</summary>
    public string nombreDelObjeto = "";

    /// <summary>Set it to search. It is cleared when an object is found.</summary>
    public bool realizarBusqueda;

    protected override void OnDrawGuides()
    {
        if (!realizarBusqueda || !Application.IsEditor) return;
        if (Scene.Objects().Find(candidate => candidate.Name.Contains(nombreDelObjeto)) is not { } found) return;
        found.Hidden = false;
        Log.Info("Ahora es visible");
        realizarBusqueda = false;
    }
}
