using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>An editable row: a field whose value can be put aside while it is being saved.</summary>
public sealed class TextInputObject : Component
{
    public Button? editButton;
    public TextField? textField;
    public Label? helpText;
    public string loadingText = "Loading...";
    public string originalText = "";

    public void Initialize(string value)
    {
        originalText = value;
        textField?.SetWithoutNotify(value);
    }

    /// <summary>While loading the field shows <see cref="loadingText"/> and takes no input; after, what it held.</summary>
    public void SetLoading(bool loading)
    {
        if (textField == null)
            return;

        textField.Interactable = !loading;
        if (loading)
            originalText = textField.Text;
        textField.SetWithoutNotify(loading ? loadingText : originalText);
    }

    public string GetTextFieldValue() => textField?.Text ?? "";

    protected override void OnEnable() => SetFieldEnabled(true);

    protected override void OnDisable() => SetFieldEnabled(false);

    void SetFieldEnabled(bool enabled)
    {
        if (textField != null)
            textField.Interactable = enabled;
    }
}
