using Engine.Input;

namespace Engine.UI;

/// <summary>A single-line text box: a click focuses it, typed text from the input system goes in at the caret, filtered by the content type
/// and cut at the character limit. Enter submits, Escape restores the text from before the edit, selecting something else ends the edit.
/// The text is player text, so its label draws with rich text off.</summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string text = "";
    private string textBeforeEdit = "";
    private int caretPosition;
    private int characterLimit;
    private InputContentType contentType;
    private double caretShownAt;

    public TextElement? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public bool ReadOnly { get; set; }
    public Rendering.Color CaretColor { get; set; } = new(60, 40, 60);

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 3;

    /// <summary>Seconds the caret stays shown, then hidden, while focused.</summary>
    public float CaretBlinkSeconds { get; set; } = 0.5f;

    public bool IsFocused { get; private set; }
    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnSubmit { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the text holds; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, notify: true);
        }
    }

    /// <summary>Changing it filters the text again.</summary>
    public InputContentType ContentType
    {
        get => contentType;
        set
        {
            contentType = value;
            SetText(text, notify: true);
        }
    }

    public int CaretPosition
    {
        get => caretPosition;
        set => caretPosition = Math.Clamp(value, 0, text.Length);
    }

    /// <summary>Whether the caret shows this frame: focused and in the shown half of its blink.</summary>
    public bool CaretVisible =>
        IsFocused && (CaretBlinkSeconds <= 0 || (Runtime.Time.UnscaledTime - caretShownAt) % (2 * CaretBlinkSeconds) < CaretBlinkSeconds);

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void ActivateInputField()
    {
        if (IsFocused || !IsActiveAndEnabled || !IsInteractable())
            return;
        IsFocused = true;
        textBeforeEdit = text;
        caretPosition = text.Length;
        caretShownAt = Runtime.Time.UnscaledTime;
        EventSystem.Current?.SetSelectedGameObject(GameObject);
    }

    public void DeactivateInputField()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        if (EventSystem.Current is { } events && events.CurrentSelectedGameObject == GameObject)
            events.SetSelectedGameObject(null);
        OnEndEdit.Invoke(text);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            ActivateInputField();
    }

    protected internal override void Update()
    {
        if (!IsFocused)
            return;
        var lostSelection = EventSystem.Current is { } events && events.CurrentSelectedGameObject != GameObject;
        if (lostSelection || !IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        if (Runtime.GetSystem<InputSystem>() is { } input)
            Edit(input);
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (Placeholder is not null)
            Placeholder.Enabled = text.Length == 0;
        if (TextComponent is null)
            return;
        TextComponent.Text = text;
        if (TextComponent.Settings.RichText)
            TextComponent.Settings = TextComponent.Settings with { RichText = false };
        var caret = TextComponent.GameObject.GetOrAddComponent<InputCaret>();
        caret.Field = this;
    }

    protected internal override void OnDisable() => DeactivateInputField();

    private void Edit(InputSystem input)
    {
        if (input.GetKeyDown(Key.Escape))
        {
            SetText(textBeforeEdit, notify: true);
            DeactivateInputField();
            return;
        }
        if (input.GetKeyDown(Key.Left))
            MoveCaret(caretPosition - 1);
        if (input.GetKeyDown(Key.Right))
            MoveCaret(caretPosition + 1);
        if (!ReadOnly)
        {
            if (input.GetKeyDown(Key.Backspace) && caretPosition > 0)
                Remove(caretPosition - 1);
            if (input.GetKeyDown(Key.Delete) && caretPosition < text.Length)
                Remove(caretPosition);
            Insert(input.InputString);
        }
        if (input.GetKeyDown(Key.Enter))
        {
            OnSubmit.Invoke(text);
            DeactivateInputField();
        }
    }

    private void Insert(string typed)
    {
        var changed = false;
        foreach (var character in typed)
        {
            if (characterLimit > 0 && text.Length >= characterLimit)
                break;
            if (InputValidator.Validate(contentType, text, caretPosition, character) is not { } accepted)
                continue;
            text = text.Insert(caretPosition, accepted.ToString());
            caretPosition++;
            changed = true;
        }
        if (changed)
            Changed();
    }

    private void Remove(int index)
    {
        text = text.Remove(index, 1);
        caretPosition = Math.Min(caretPosition, index);
        Changed();
    }

    private void MoveCaret(int position)
    {
        CaretPosition = position;
        caretShownAt = Runtime.Time.UnscaledTime;
    }

    private void SetText(string value, bool notify)
    {
        var filtered = InputValidator.Filter(contentType, value ?? "", characterLimit);
        if (filtered == text)
            return;
        text = filtered;
        caretPosition = Math.Min(caretPosition, text.Length);
        if (notify)
            OnValueChanged.Invoke(text);
    }

    private void Changed()
    {
        caretShownAt = Runtime.Time.UnscaledTime;
        OnValueChanged.Invoke(text);
    }
}
