using System.Reflection;
using System.Text;

namespace Lumora.Game.Backend;

/// <summary>The base of backend records: its text lists each public property as "name: value".</summary>
public abstract class Model
{
    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var property in GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length == 0)
                text.AppendFormat("{0}: {1}", property.Name, property.GetValue(this) ?? "(null)").AppendLine();
        }
        return text.ToString();
    }
}
