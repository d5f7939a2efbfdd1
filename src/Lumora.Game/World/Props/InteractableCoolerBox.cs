namespace Lumora.Game.World;

/// <summary>
/// A grill: food put on it is raw, then done after <see cref="cookingTime"/> seconds, burned after twice that and
/// gone after three times. Using it while it cooks takes the food off. It costs nothing and is each client's own.
/// </summary>
public sealed class InteractableCoolerBox : Interactable
{
    float _activeInterval;
    int _stage;

    public Node? rawFood { get; init; }
    public Node? doneFood { get; init; }
    public Node? burnedFood { get; init; }
    public bool isCooking { get; private set; }
    public int cookingTime { get; init; } = 10;
    public long cookingStart { get; private set; }
    public long now { get; private set; }
    public Node? foodDoneEffect { get; init; }
    public Node? foodBurnedEffect { get; init; }
    public float updateInterval { get; init; } = 0.5f;

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        if (isCooking)
        {
            ResetCooking();
            return;
        }
        isCooking = true;
        Show(rawFood, true);
        StartCooking();
    }

    public void StartCooking()
    {
        cookingStart = PaidUse.UnixNow;
        _stage = 0;
    }

    public void ResetCooking()
    {
        Show(rawFood, false);
        Show(doneFood, false);
        Show(burnedFood, false);
        isCooking = false;
    }

    protected override void OnEnable()
    {
        if (rawFood != null && doneFood != null && burnedFood != null)
            ResetCooking();
        isCooking = false;
    }

    // Each stage is taken once it is reached or passed, so that a long frame, or one that falls past a whole second,
    // never skips a stage and leaves the food cooking for good.
    protected override void Update()
    {
        if (!isCooking)
            return;
        now = PaidUse.UnixNow;
        _activeInterval += Time.Delta;
        if (_activeInterval < updateInterval)
            return;

        if (_stage < 1 && now >= cookingStart + cookingTime)
            FoodDone();
        if (_stage < 2 && now >= cookingStart + 2L * cookingTime)
            FoodBurned();
        if (_stage < 3 && now >= cookingStart + 3L * cookingTime)
            FoodGone();
    }

    void FoodDone()
    {
        _stage = 1;
        Show(rawFood, false);
        Show(doneFood, true);
        Show(foodDoneEffect, true);
    }

    void FoodBurned()
    {
        _stage = 2;
        Show(doneFood, false);
        Show(burnedFood, true);
        Show(foodBurnedEffect, true);
    }

    void FoodGone()
    {
        _stage = 3;
        Show(burnedFood, false);
        Show(foodBurnedEffect, true);
        ResetCooking();
    }

    static void Show(Node? node, bool shown)
    {
        if (node != null)
            node.Active = shown;
    }
}
