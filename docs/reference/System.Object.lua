---@meta

System = System or {}

---What every native object has. `tostring` and `==` work on all of them.
---@class System.Object
System.Object = {}

---@return string
function System.Object:ToString() end

---Whether the two are the same object or equal values. A destroyed object equals nil.
---@param other any
---@return boolean
function System.Object:Equals(other) end

---The object's class table.
---@return table
function System.Object:GetType() end
