/*
 * Holds the text, caret and focus of an edit and feeds keyboard input into them.
 * ActivateInputField starts an edit, Update passes each frame's input to Edit while focused, and
 * DeactivateInputField ends it on submit, cancel, lost selection or disabling. Text set from code
 * goes through SetText, typed text through Insert, and both rely on InputValidator. LateUpdate
 * then copies the result to the label and placeholder. Whatever changes _text must keep
 * _caretPosition between 0 and its length, since Insert and InputCaret cut the text there.
 */
using Engine.Input;

namespace Engine.UI;

/// <summary>A single-line text box: a click focuses it, typed text from the input system goes in at the caret, filtered by the content type
/// and cut at the character limit. Enter submits, Escape restores the text from before the edit, selecting something else ends the edit.
/// The text is player text, so its label draws with rich text off.</summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    /// <summary>
    /// Taken when the edit starts, and put back by Escape.
    /// </summary>
    private string _textBeforeEdit = "";
    private int _caretPosition;
    private int _characterLimit;
    private InputContentType _contentType;
    /// <summary>
    /// The unscaled time at which the blink last restarted. Typing, deleting and arrow keys reset
    /// it, so the caret stays visible while it is being used.
    /// </summary>
    private double _caretShownAt;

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
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the text holds; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            // Runs the current text through the filter again under the new limit; listeners hear
            // of it only if something was cut.
            SetText(_text, notify: true);
        }
    }

    /// <summary>Changing it filters the text again.</summary>
    public InputContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            SetText(_text, notify: true);
        }
    }

    public int CaretPosition
    {
        get => _caretPosition;
        set => _caretPosition = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>Whether the caret shows this frame: focused and in the shown half of its blink.</summary>
    public bool CaretVisible =>
        IsFocused && (CaretBlinkSeconds <= 0 || (Runtime.Time.UnscaledTime - _caretShownAt) % (2 * CaretBlinkSeconds) < CaretBlinkSeconds);

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void ActivateInputField()
    {
        if (IsFocused || !IsActiveAndEnabled || !IsInteractable())
            return;
        // Set before the selection changes, so a nested call from a selection handler returns at
        // once.
        IsFocused = true;
        _textBeforeEdit = _text;
        _caretPosition = _text.Length;
        _caretShownAt = Runtime.Time.UnscaledTime;
        EventSystem.Current?.SetSelectedGameObject(GameObject);
    }

    public void DeactivateInputField()
    {
        if (!IsFocused)
            return;
        // Cleared first, so that a nested call, or the OnDisable that may follow, does not raise
        // OnEndEdit twice.
        IsFocused = false;
        // The selection is dropped only while it is still this object; when the user has selected
        // something else, that choice stays.
        if (EventSystem.Current is { } events && events.CurrentSelectedGameObject == GameObject)
            events.SetSelectedGameObject(null);
        OnEndEdit.Invoke(_text);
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
        // Without an event system there is no selection to lose, and the field stays focused.
        var lostSelection = EventSystem.Current is { } events && events.CurrentSelectedGameObject != GameObject;
        if (lostSelection || !IsInteractable())
        {
            // Returning here means that keys pressed in the same frame are not applied to a field
            // that has just lost focus.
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
            Placeholder.Enabled = _text.Length == 0;
        if (TextComponent is null)
            return;
        TextComponent.Text = _text;
        // Checked first so that the settings are copied and assigned only when rich text is on,
        // not every frame.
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
            // The text goes back before the edit ends, so OnEndEdit reports the restored text. The
            // return drops anything else typed in this frame.
            SetText(_textBeforeEdit, notify: true);
            DeactivateInputField();
            return;
        }
        if (input.GetKeyDown(Key.Left))
            MoveCaret(_caretPosition - 1);
        if (input.GetKeyDown(Key.Right))
            MoveCaret(_caretPosition + 1);
        if (!ReadOnly)
        {
            // Deletions come before insertion, so they act on the text as it stood before this
            // frame's typing.
            if (input.GetKeyDown(Key.Backspace) && _caretPosition > 0)
                Remove(_caretPosition - 1);
            if (input.GetKeyDown(Key.Delete) && _caretPosition < _text.Length)
                Remove(_caretPosition);
            Insert(input.InputString);
        }
        // Handled last, so characters typed in the same frame are part of what is submitted. It
        // works for read-only fields too, and OnSubmit comes before OnEndEdit.
        if (input.GetKeyDown(Key.Enter))
        {
            OnSubmit.Invoke(_text);
            DeactivateInputField();
        }
    }

    /// <summary>
    /// Each character is checked against the text including those just inserted, and refused ones
    /// are skipped. With a limit of 5, typing "defg" after "abc" gives "abcde" and a single
    /// OnValueChanged.
    /// </summary>
    private void Insert(string typed)
    {
        var changed = false;
        foreach (var character in typed)
        {
            if (_characterLimit > 0 && _text.Length >= _characterLimit)
                break;
            if (InputValidator.Validate(_contentType, _text, _caretPosition, character) is not { } accepted)
                continue;
            _text = _text.Insert(_caretPosition, accepted.ToString());
            _caretPosition++;
            changed = true;
        }
        if (changed)
            Changed();
    }

    private void Remove(int index)
    {
        _text = _text.Remove(index, 1);
        // Backspace at caret 3 removes index 2 and moves the caret to 2; Delete at caret 3 removes
        // index 3 and leaves it in place.
        _caretPosition = Math.Min(_caretPosition, index);
        Changed();
    }

    private void MoveCaret(int position)
    {
        CaretPosition = position;
        _caretShownAt = Runtime.Time.UnscaledTime;
    }

    private void SetText(string value, bool notify)
    {
        // Null counts as empty text. The comparison below uses the filtered text, so a value that
        // filters to the current text raises no event.
        var filtered = InputValidator.Filter(_contentType, value ?? "", _characterLimit);
        if (filtered == _text)
            return;
        _text = filtered;
        // The caret keeps its place and moves back only if the new text is shorter.
        _caretPosition = Math.Min(_caretPosition, _text.Length);
        if (notify)
            OnValueChanged.Invoke(_text);
    }

    private void Changed()
    {
        _caretShownAt = Runtime.Time.UnscaledTime;
        OnValueChanged.Invoke(_text);
    }
}
