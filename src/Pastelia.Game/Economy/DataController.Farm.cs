namespace Pastelia.Game.Economy;

public sealed partial class DataController
{
    /// <summary>Sows farm <paramref name="number"/> on a free plot and arms its first growth step at once.</summary>
    private void Sow(int number, int newmoney)
    {
        var farm = FarmTable.Get(number);
        int price = farm.Crop.Price;
        if (m_money < price)
        {
            Log.Write(NotEnoughCoins);
            return;
        }
        var state = ControllerFields.Farm(number).State;
        if ((state.Get(this) | ControllerFields.Farm(farm.Partner).State.Get(this)) != 0) return;
        state.Set(this, 1);
        m_money = Charged(m_money, price, newmoney);
        Store.SetInt(farm.Key, 1);
        setmoney(m_money);
        CallLater(farm.StepName(1), 0f);
    }

    /// <summary>Step k of a farm: a growth step for k below K, the reset to idle for k = K.</summary>
    private void Step(int number, int k)
    {
        var farm = FarmTable.Get(number);
        if (k == farm.Crop.Ripe) Reset(farm);
        else Grow(farm, k);
    }

    // Growth step k: state k+1, its look shown in place of the look before it, and step k+1 armed unless ripe.
    private void Grow(Farm farm, int k)
    {
        var fields = ControllerFields.Farm(farm.Number);
        int state = k + 1;
        fields.State.Set(this, state);
        Store.SetInt(farm.Key, state);
        int look = farm.Crop.LookOf(state);
        fields.Stages[look - 1].Hide(this);
        fields.Stages[look].Show(this);
        if (state < farm.Crop.Ripe) CallLater(farm.StepName(state), farm.Crop.Delay);
    }

    // The reset step: idle again. It touches no stage object and cancels no armed step.
    private void Reset(Farm farm)
    {
        ControllerFields.Farm(farm.Number).State.Set(this, 0);
        Store.SetInt(farm.Key, 0);
    }

    // Start-up: each farm shows its stored state again; a sown, growing or ripe crop re-runs
    // the step that produced its state, so it resumes at the start of that stage.
    private void RestoreFarms()
    {
        foreach (var farm in FarmTable.All)
        {
            var fields = ControllerFields.Farm(farm.Number);
            int v = Store.GetInt(farm.Key);
            fields.State.Set(this, v);
            if (v == 0)
            {
                fields.Stages[0].Show(this);
                for (int s = 1; s < 4; s++) fields.Stages[s].Hide(this);
            }
            else if (v >= 1 && v <= farm.Crop.Ripe)
            {
                foreach (var stage in fields.Stages) stage.Hide(this);
                CallLater(farm.StepName(Math.Max(1, v - 1)), 0f);
            }
        }
    }
}
